namespace CookieCafe.Game.Scenes;

/// <summary>A friend to invite: picture, name and the check box.</summary>
public sealed class ListItemInvite : Behaviour
{
    public Toggle tglBtn = null!;
    public string fId = "";
    public string picUrl = "";
    public Text txtName = null!;
    public Image imgPic = null!;

    public void LoadPicture()
    {
        if (picUrl.Length == 0) return;
        StartRoutine(PictureDownload.Run(picUrl, sprite => imgPic.sprite = sprite), "PictureDownload");
    }
}
