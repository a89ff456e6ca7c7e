namespace CookieCafe.Game.Scenes;

/// <summary>One friend's picture in the cache: who, from where, and the sprite once it has come.</summary>
public sealed class FriendAvatar : Behaviour
{
    public string fId = "";
    public string picUrl = "";
    public string txtName = "";
    /// <summary>The friend's picture; null until downloaded.</summary>
    public Sprite? image;

    public void LoadPicture()
    {
        if (picUrl.Length == 0) return;
        StartRoutine(PictureDownload.Run(picUrl, sprite =>
        {
            image = sprite;
            FacebookManager.THIS?.PictureArrived(fId, sprite);
        }), "PictureDownload");
    }
}
