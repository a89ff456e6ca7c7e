/*
 * Fills the level popup's score board each time the object is enabled and destroys the rows when
 * it is disabled. ShowLeaderBoard checks the connection and starts BoardRoutine, which turns a
 * cloud query into rows through BoardData, or falls back to CreateUserOnBoard for the player's
 * local score, then has Arrange position what is visible. Both row builders go through NewRow,
 * which records rows in playerIconsList; pValue carries the place number from one BoardData call
 * to the next.
 */
using System.Globalization;
using CookieCafe.Game.Presentation;
using CookieCafe.Game.Services;

namespace CookieCafe.Game.Scenes;

/// <summary>
/// The level popup's board: the best scores of the level among the player and the friends, at most
/// five, highest first. A friend's row with nothing scored is hidden but keeps its place number.
/// </summary>
public sealed class LeadboardManager : Behaviour
{
    public const string RowTemplate = "Prefabs/Social/LeaderboardRow";
    const int Rows = 5;
    /// <summary>Canvas units between the middles of two rows.</summary>
    const float RowGap = 118;

    [ThreadStatic] public static LeadboardManager? Instance;

    public string playerIconPrefab = RowTemplate;
    public GameObject fb_Button = null!;
    public Transform container = null!;
    public Text infoText = null!;
    public List<LeadboardObject> playerIconsList = new();
    public int pValue;

    static GameServices? Services => GameServices.CurrentOrNull;

    protected override void OnEnable()
    {
        Instance = this;
        ShowLeaderBoard();
    }

    /// <summary>
    /// Rows go first, so the next enable starts from an empty list; stopping the routine keeps a
    /// query still waiting from adding rows to a closed board.
    /// </summary>
    protected override void OnDisable()
    {
        foreach (var row in playerIconsList) if (row != null && !row.IsDestroyed) GameObject.Destroy(row.gameObject);
        playerIconsList.Clear();
        StopRoutine("BoardRoutine");
        if (Instance == this) Instance = null;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>
    /// Offline, only the info text shows and no query runs; online, the login button shows only
    /// while nobody is logged in.
    /// </summary>
    public void ShowLeaderBoard()
    {
        var services = Services;
        if (services == null) return;
        if (!services.Device.IsInternetReachable)
        {
            infoText.gameObject.SetActive(true);
            fb_Button.SetActive(false);
            return;
        }
        fb_Button.SetActive(!services.Social.IsLoggedIn);
        infoText.gameObject.SetActive(false);
        // An earlier run may still be waiting for its answer; stopped here, it cannot add its rows
        // beside the new run's.
        StopRoutine("BoardRoutine");
        StartRoutine(BoardRoutine(LevelChoice.Level), "BoardRoutine");
    }

    IEnumerator<Wait> BoardRoutine(int level)
    {
        var services = Services!;
        var friends = SocialController.Instance?.Friends;
        bool loggedIn = services.Social.IsLoggedIn;
        if (friends is { Count: > 0 })
        {
            // The pattern holds the player's own id too, so the player is ranked in the same query
            // as the friends.
            var pattern = FriendPattern.Build(services.Social.UserId, friends);
            pValue = 0;
            // Include fetches the user behind the pointer, whose displayname is read below. The
            // task is polled once a frame, so the game keeps running while it waits.
            var task = services.Backend.Query(CloudRecords.Scores).Include("userid").OrderByDescending("score")
                .WhereMatches("fbID", pattern).WhereEqualTo("level", level).Limit(Rows).FindAsync();
            while (!task.IsCompleted) yield return Wait.NextFrame;
            if (task.IsCompletedSuccessfully)
            {
                var scores = new List<Score>();
                foreach (var row in task.Result)
                {
                    var user = row.GetPointer("userid");
                    scores.Add(new Score { playername = user?.GetString("displayname") ?? "", userid = user?.ObjectId ?? "", score = row.GetInt("score") ?? 0, fbID = row.GetString("fbID") ?? "" });
                }
                foreach (var s in scores) BoardData(s.playername, s.score, s.fbID);
            }
            else World.Current.Log.Write("Leaderboard not read: " + CloudFailure.Describe(task.Exception));
        }
        else if (loggedIn) CreateUserOnBoard();
        // Covers a failed query and one that found no scores: a logged-in player still gets a row.
        if (loggedIn && playerIconsList.Count == 0) CreateUserOnBoard();
        Arrange();
    }

    /// <summary>A row from the server: its place is the next number, shown or not.</summary>
    public void BoardData(string uname, long score, string fbUserId)
    {
        var row = NewRow();
        if (row == null) return;
        var social = Services?.Social;
        bool own = social != null && fbUserId == social.UserId;
        row.fbID = fbUserId;
        row.playerName.text = uname;
        row.score.text = Lang.Number(score);
        row.place.text = (pValue + 1).ToString(CultureInfo.InvariantCulture);
        row.icon.sprite = (own ? FacebookLogin.Instance?.fb_image : FacebookManager.THIS?.PictureOf(fbUserId)) ?? FacebookLogin.Instance?.defaultPic;
        // The player's own zero stays visible. With 900, a friend's 0 and the player's 0 in that
        // order, the places shown are 1 and 3.
        if (!own && score == 0) row.gameObject.SetActive(false);
        pValue++;
    }

    /// <summary>The player's own row from the device: first place, the best score of the level.</summary>
    public void CreateUserOnBoard()
    {
        var row = NewRow();
        if (row == null) return;
        row.fbID = Services?.Social.UserId ?? "";
        row.playerName.text = Lang.Get("leaderboard.you");
        row.place.text = "1";
        row.score.text = Lang.Number(Progress.GameData.instance?.GetLevelScore(LevelChoice.Level) ?? 0);
        row.icon.sprite = FacebookLogin.Instance?.fb_image ?? FacebookLogin.Instance?.defaultPic;
    }

    /// <summary>A friend's picture that came while the board is up.</summary>
    public void ShowFriendPicture(string id, Sprite sprite)
    {
        // Rows built before the download finished carry the default picture; hidden rows are
        // updated as well.
        foreach (var row in playerIconsList)
            if (row != null && !row.IsDestroyed && row.fbID == id) row.icon.sprite = sprite;
    }

    /// <summary>
    /// Returns null when the template yields no row component; callers then add nothing, and
    /// BoardData leaves pValue unchanged.
    /// </summary>
    LeadboardObject? NewRow()
    {
        var go = GameObject.Instantiate(playerIconPrefab, container);
        var row = go?.GetComponent<LeadboardObject>();
        if (go == null || row == null) return null;
        go.transform.localScale = Vector3.One;
        playerIconsList.Add(row);
        return row;
    }

    /// <summary>The shown rows side by side, centred, in board order.</summary>
    void Arrange()
    {
        // Hidden rows take no space. Three shown rows sit at -118, 0 and 118, two at -59 and 59;
        // the float division gives that half step.
        var shown = playerIconsList.Where(r => r.gameObject.ActiveSelf).ToList();
        for (int i = 0; i < shown.Count; i++)
            shown[i].transform.localPosition = new Vector3((i - (shown.Count - 1) / 2f) * RowGap, 0, 0);
    }
}
