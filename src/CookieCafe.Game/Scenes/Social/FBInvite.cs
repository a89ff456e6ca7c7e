using System.Text.Json;
using System.Text.Json.Nodes;
using CookieCafe.Game.Audio;
using CookieCafe.Game.Presentation;
using CookieCafe.Game.Services;
using CookieCafe.Game.UI;

namespace CookieCafe.Game.Scenes;

/// <summary>
/// The invite popup: the friends who do not play yet, each with a check box, a select-all box that
/// shows none, some or all ticked, and the invite button, which sends the requests in groups of fifty.
/// </summary>
public sealed class FBInvite : Behaviour
{
    public const string ItemTemplate = "Prefabs/Social/InviteItem";
    public const string Message = "Lets play this awesome game !";
    public const int PerRequest = 50;
    /// <summary>Canvas units from one item's middle to the next.</summary>
    public const float ItemHeight = 96;

    public GameObject inviteLoading = null!;
    public GameObject inviteScoller = null!;
    /// <summary>None, some and all selected.</summary>
    public Sprite?[] stateSprites = new Sprite?[3];
    public List<ListItemInvite> listInvites = new();
    public Transform inviteParent = null!;
    public string itemInvitePref = ItemTemplate;
    public string loadInvitableFriendsString = "me/invitable_friends?limit=150";
    public ToggleState tglStateSlctAll;
    public AnimatedButton btnInvite = null!;
    public Image btnSlctAll = null!;
    /// <summary>Says so when every friend plays already.</summary>
    public GameObject emptyText = null!;

    List<string> pending = new();
    int dialogs;

    static GameServices? Services => GameServices.CurrentOrNull;

    protected override void Start()
    {
        inviteScoller.SetActive(false);
        emptyText.SetActive(false);
        inviteLoading.SetActive(false);
        if (Services?.Social.IsLoggedIn ?? false) LoadInvitableFriends();
    }

    public void LoadInvitableFriends()
    {
        listInvites.Clear();
        for (int i = inviteParent.childCount - 1; i >= 0; i--) GameObject.Destroy(inviteParent.GetChild(i).gameObject);
        ChangeToggleState(ToggleState.Unchecked);
        inviteLoading.SetActive(true);
        inviteScoller.SetActive(false);
        Services?.Social.GraphRequest(loadInvitableFriendsString, OnInvitable);
    }

    void OnInvitable(GraphAnswer answer)
    {
        if (IsDestroyed) return;
        JsonArray? list = null;
        if (answer.Error == null)
        {
            try
            {
                list = JsonNode.Parse(answer.Text)?["data"] as JsonArray;
            }
            catch (JsonException)
            {
            }
        }
        else World.Current.Log.Write("Friends to invite not listed: " + answer.Error);
        // the list shows first: an item's picture download runs on the item
        inviteLoading.SetActive(false);
        inviteScoller.SetActive(true);
        foreach (var node in list ?? new JsonArray())
            if (node is JsonObject entry && Text(entry["id"]) is { Length: > 0 } id) AddItem(id, Text(entry["name"]) ?? "", Text(entry["picture"]?["data"]?["url"]) ?? "");
        if (inviteScoller.GetComponent<ScrollRect>() is { } view) view.contentSize = new Vector2(view.size.X, listInvites.Count * ItemHeight);
        emptyText.SetActive(listInvites.Count == 0);
    }

    void AddItem(string id, string name, string url)
    {
        var go = GameObject.Instantiate(itemInvitePref, inviteParent);
        var item = go?.GetComponent<ListItemInvite>();
        if (go == null || item == null) return;
        go.transform.localPosition = new Vector3(0, -(listInvites.Count + 0.5f) * ItemHeight, 0);
        item.fId = id;
        item.picUrl = url;
        item.txtName.text = name;
        item.tglBtn.onValueChanged.AddListener(_ => ChangeToggleState(ToggleState.Partial));
        listInvites.Add(item);
        item.LoadPicture();
    }

    /// <summary>Checked and Unchecked are set as given; Partial looks at the items and picks the right one of the three.</summary>
    public void ChangeToggleState(ToggleState state)
    {
        if (state == ToggleState.Partial)
        {
            if (listInvites.Count == 0) return;
            int ticked = listInvites.Count(i => i.tglBtn.isOn);
            state = ticked == 0 ? ToggleState.Unchecked : ticked == listInvites.Count ? ToggleState.Checked : ToggleState.Partial;
        }
        tglStateSlctAll = state;
        btnSlctAll.sprite = stateSprites[(int)state];
    }

    /// <summary>From none or some ticked, all; from all, none.</summary>
    public void TglSelectAllClickHandler()
    {
        AudioManager.instance?.ButtonClickAudio();
        bool tick = tglStateSlctAll != ToggleState.Checked;
        foreach (var item in listInvites) item.tglBtn.SetIsOnWithoutNotify(tick);
        ChangeToggleState(tick ? ToggleState.Checked : ToggleState.Unchecked);
    }

    /// <summary>The ticked friends, in list order, fifty to a request; each answer opens the next.</summary>
    public void SendInvites()
    {
        AudioManager.instance?.ButtonClickAudio();
        if (dialogs > 0) return;
        pending = listInvites.Where(i => i.tglBtn.isOn).Select(i => i.fId).ToList();
        if (pending.Count == 0) return;
        dialogs = (pending.Count + PerRequest - 1) / PerRequest;
        NextDialog();
    }

    void NextDialog()
    {
        var services = Services;
        if (services == null) return;
        int n = Math.Min(PerRequest, pending.Count);
        var to = pending.GetRange(0, n);
        pending.RemoveRange(0, n);
        services.Social.AppRequest(Message, services.Device.AppName, to, answer =>
        {
            if (answer.Error != null) World.Current.Log.Write($"Invites to {to.Count} friends not sent: {answer.Error}");
            dialogs--;
            if (dialogs > 0) NextDialog();
            else if (!IsDestroyed) GetComponent<Popup>()?.Close();
        });
    }

    public void CloseButtonClick()
    {
        AudioManager.instance?.ButtonClickAudio();
        GetComponent<Popup>()?.Close();
    }

    static string? Text(JsonNode? node) => node is JsonValue v && v.TryGetValue(out string? s) ? s : null;
}
