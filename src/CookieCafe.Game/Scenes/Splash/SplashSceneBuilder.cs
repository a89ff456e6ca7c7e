/*
 * Puts the splash scene together in code: camera and canvas first, then the SplashScene component,
 * then the pictures and buttons wired to its methods. The component comes early because the button
 * handlers refer to it. The loading panel and login cover are built near the end and stored in its
 * fields.
 */
using CookieCafe.Game.Presentation;
using CookieCafe.Game.Services;
using CookieCafe.Game.UI;

namespace CookieCafe.Game.Scenes;

/// <summary>Builds the splash scene.</summary>
public static class SplashSceneBuilder
{
    public static void Build()
    {
        PersistentObjects.Ensure();
        SceneParts.MainCamera(Color.Rgb(255, 200, 170));
        var canvas = SceneParts.Canvas();
        var host = new GameObject("Splash");
        var splash = host.AddComponent<SplashScene>();
        splash.toMap = SceneTransition.On(host, SceneNames.Map);
        splash.quitPopup = PopupOpener.On(host, PopupTemplates.Quit);

        Ui.Image(canvas, "Background", "UI/Backgrounds/splash", 720, 1280);
        var logo = Ui.Image(canvas, "Logo", "UI/Logo/title", 640, 320, 0, 330);
        // Pulses between normal size and 1.04 times that; with Motion.Reduced no tween is made and
        // the logo stays still.
        if (!Motion.Reduced) Tween.ScaleTo(logo.gameObject, new Vector3(1.04f, 1.04f, 1), 1.4f).Ease(EaseType.easeInOutQuad).Loop(LoopType.PingPong);
        var play = Ui.Button(canvas, "Start", "UI/Buttons/green", 400, 150, 0, -190, splash.TouchStartClick, "", 72);
        Ui.ButtonText(play, "splash.play");
        if (!Motion.Reduced) Tween.ScaleTo(play.gameObject, new Vector3(1.06f, 1.06f, 1), 0.7f).Ease(EaseType.easeInOutQuad).Loop(LoopType.PingPong);
        // Login and logout share one place and one handler; RefreshLoginButtons shows at most one
        // of them.
        splash.facebookButton = Ui.ButtonText(Ui.Button(canvas, "Login", "UI/Buttons/blue", 340, 100, 0, -350, splash.FB_LoginClick, "", 44), "social.connect").gameObject;
        splash.facebookLogoutButton = Ui.ButtonText(Ui.Button(canvas, "Logout", "UI/Buttons/grey", 340, 100, 0, -350, splash.FB_LoginClick, "", 44), "social.logout").gameObject;
        var quit = Ui.Button(canvas, "Quit", "UI/Buttons/Round/back", 100, 100, -290, 570, () => splash.quitPopup.OpenPopup());
        Ui.Caption(quit.transform, "splash.quit", 100, onPanel: false);
        var version = GameServices.CurrentOrNull?.Device.AppVersion ?? "";
        Lang.Bind(Ui.Label(canvas, "Version", "", 24, 260, -610, 180, 36, Ui.Cream, "main", 2), () => Lang.Get("splash.version", ("version", version)));

        KeyFocus.SetScreen(canvas.gameObject);
        // This static field outlives a scene, so it is cleared to keep another screen's value from
        // carrying over.
        KeyFocus.screenKeys = null;
        SidePanels.Build();
        // SplashScene.Update ignores the back key while either of these two is showing.
        splash.loadingImage = SceneLoader.Build().loadingPanel;
        splash.loadingParse = LoginOverlay.Build();
        SceneParts.Music("Sounds/Music/map");
    }
}
