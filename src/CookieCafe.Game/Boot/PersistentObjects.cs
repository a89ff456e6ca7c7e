using CookieCafe.Game.Audio;
using CookieCafe.Game.Play.Level;
using CookieCafe.Game.Presentation;
using CookieCafe.Game.Progress;
using CookieCafe.Game.Scenes;
using CookieCafe.Game.Services;
using CookieCafe.Game.UI;

namespace CookieCafe.Game;

/// <summary>
/// The long-lived objects the first scene brings: settings, audio and the other managers. Any scene
/// that can be opened first (the splash, or the play scene from --level) calls <see cref="Ensure"/>;
/// each manager keeps a single instance, so a second call adds nothing.
/// </summary>
public static class PersistentObjects
{
    public static void Ensure()
    {
        if (Configure.instance == null) Keep<Configure>("Configure");
        if (GameObject.Find("SoundDefaults") == null) Keep<SoundDefaults>("SoundDefaults");
        if (AudioManager.instance == null) Keep<AudioManager>("AudioManager");
        if (LevelLoader.instance == null) Keep<LevelLoader>("LevelLoader");
        if (GameData.instance == null) Keep<GameData>("GameData");
        if (FacebookLogin.Instance == null) Keep<FacebookLogin>("FacebookLogin");
        if (SocialController.Instance == null) Keep<SocialController>("SocialController");
        if (FacebookManager.THIS == null) Keep<FacebookManager>("FacebookManager");
        // waiting cloud writes go out from the start, before anything asks for the cloud
        UserUpdatedData.Ensure();
        SavingOffNotice.Ensure();
        KeyFocus.Ensure();
        if (GameObject.Find(HUDFPS.Name) == null) HUDFPS.Build();
        if (GameObject.Find(ResourceManager.Name) == null) Keep<ResourceManager>(ResourceManager.Name);
    }

    static T Keep<T>(string name) where T : Component, new()
    {
        var go = new GameObject(name);
        var c = go.AddComponent<T>();
        GameObject.DontDestroyOnLoad(go);
        return c;
    }
}
