/*
 * Builds the connect popup on a PopupKit frame and wires its buttons to a UIConnect component on
 * the root.
 */
using CookieCafe.Game.Presentation;
using CookieCafe.Game.UI;

namespace CookieCafe.Game.Scenes;

public static class ConnectPopupTemplate
{
    public static GameObject Build()
    {
        // The close handler is needed before the root exists to carry UIConnect, so it captures
        // this variable and reads it only when clicked.
        UIConnect? c = null;
        var f = PopupKit.Build("Connect", Lang.Get("social.connect"), 620, 700, () => { c!.LaterClick(); c.CloseButtonClick(); });
        c = f.Root.AddComponent<UIConnect>();
        var p = f.Panel;
        var frame = Ui.Image(p, "Avatar", "UI/Avatar/frame", 170, 170, 0, 150);
        Ui.Image(frame.transform, "Picture", "UI/Avatar/default", 140, 140);
        Ui.Label(p, "Message", Lang.Get("connect.message", ("network", SocialTexts.Network)), 34, 0, -20, 520, 150);
        Ui.Button(p, "Login", "UI/Buttons/blue", 300, 110, 0, -190, c.LoginClick, Lang.Get("social.connect"), 46);
        return f.Root;
    }
}
