using CookieCafe.Game.Presentation;

namespace CookieCafe.Game.UI;

/// <summary>The common frame of the popups: a panel, a title ribbon and a close button.</summary>
public static class PopupKit
{
    public sealed record Frame(GameObject Root, Transform Panel, Text Title, AnimatedButton? Close);

    /// <summary>A popup root named after its template, with its panel of the given size.</summary>
    public static Frame Build(string name, string title, float width, float height, Action? onClose)
    {
        var root = new GameObject(name);
        root.AddComponent<Popup>();
        var panel = Ui.Image(root.transform, "Panel", "UI/Panels/popup", width, height);
        panel.raycastTarget = true;
        var ribbon = Ui.Image(panel.transform, "Ribbon", "UI/Panels/ribbon", Math.Min(width - 40, 520), 120, 0, height / 2 - 12);
        var titleText = Ui.Title(ribbon.transform, "Title", title, 54, 0, 10, Math.Min(width - 100, 460), 80);
        AnimatedButton? close = null;
        if (onClose != null) close = Ui.Button(panel.transform, "Close", "UI/Buttons/Round/close", 96, 96, width / 2 - 34, height / 2 - 34, onClose);
        return new Frame(root, panel.transform, titleText, close);
    }

    /// <summary>Closes the popup the element belongs to.</summary>
    public static void CloseOwner(Component c) => c.GetComponentInParent<Popup>()?.Close();

    /// <summary>A row of three stars: grey sockets with gold stars on top, the gold ones hidden.</summary>
    public static Image[] Stars(Transform parent, float y, float size, float gap, float rise = 0)
    {
        var stars = new Image[3];
        for (int i = 0; i < 3; i++)
        {
            float x = (i - 1) * gap;
            float lift = i == 1 ? rise : 0;
            var socket = Ui.Image(parent, "Socket" + (i + 1), "UI/Icons/star_grey_big", size, size, x, y + lift);
            stars[i] = Ui.Image(socket.transform, "Star" + (i + 1), "UI/Icons/star_gold_big", size, size);
            stars[i].gameObject.SetActive(false);
        }
        return stars;
    }

    /// <summary>A coin amount: the coin picture and a number beside it.</summary>
    public static Text Coins(Transform parent, string name, float x, float y, float size = 40)
    {
        var node = Ui.Node(name, parent, x, y);
        Ui.Image(node.transform, "Coin", "UI/Icons/coin", size * 1.4f, size * 1.4f, -size * 1.3f, 0);
        return Ui.Label(node.transform, "Amount", "0", size, size * 0.9f, 0, size * 4, size * 1.4f, Ui.Cocoa);
    }
}
