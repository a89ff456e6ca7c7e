using System.Globalization;
using CookieCafe.Game.Play.Grid;
using CookieCafe.Game.Play.Level;
using CookieCafe.Game.Presentation;

namespace CookieCafe.Game.Play.Targets;

/// <summary>
/// The targets during play, each held by a customer: four different characters of five, on stage from
/// the start or waiting off stage until a seat is freed. A completed order leaves three bonus coins.
/// </summary>
public sealed class UITargetPlay : Behaviour
{
    [ThreadStatic] static UITargetPlay? instance;
    public static UITargetPlay? Instance => instance is { IsDestroyed: false } i ? i : null;

    public const string CustomerTemplate = "Characters/Human_";
    public const int CoinsPerTarget = 3;
    /// <summary>Where a customer appears, in its stage position's units, before walking to its seat.</summary>
    public static readonly Vector3 SpawnPosition = new(100, 70, -7150);
    public static readonly Vector3 CustomerScale = new(0.7f, 0.7f, 1);

    /// <summary>Slot k's holder: the object carrying icon, amount and tick, named "Target k".</summary>
    public readonly GameObject?[] holders = new GameObject?[5];
    public readonly Image?[] icons = new Image?[5];
    public readonly Text?[] amounts = new Text?[5];
    public readonly GameObject?[] ticks = new GameObject?[5];
    /// <summary>Slot k's glass, whose juice shows the colour the customer ordered.</summary>
    public readonly Image?[] glasses = new Image?[5];
    /// <summary>Juice pictures for colours 1..6, then the mixed juice of breaker and rainbow orders.</summary>
    public readonly string[] juiceColors = Enumerable.Range(1, 7).Select(k => "UI/Hud/juice_" + k).ToArray();
    /// <summary>Slot k's juice: the colour 1..6 of a cookie order, 7 for the mixed juice, 0 for an order without a glass.</summary>
    public readonly int[] juiceOf = new int[5];
    /// <summary>Where a holder sits on its customer (the customer's own units).</summary>
    public Vector2 holderAnchor = new(95, 150);
    public readonly List<GameObject> targetCoinAnim = new();
    public readonly List<GameObject> charecters = new();
    public readonly List<int> valuetarget = new();
    public readonly List<GameObject> posObj = new();
    public Text? humanCounttext, bonusCointext;
    public GameObject? humanCountBadge;
    /// <summary>Where waiting customers stand (hidden) and where copies for a waiting customer fly.</summary>
    public Transform? queue;
    public int humanCount;
    public int activeValue;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start()
    {
        var loader = LevelLoader.instance;
        var board = Board.Instance;
        if (loader == null || !loader.HasLevel(loader.level)) return;
        activeValue = 0;
        var strings = RandomizeStrings(new List<string> { "1", "2", "3", "4", "5" });
        if (bonusCointext != null) bonusCointext.text = "0";
        ShowHumanCount();
        foreach (var seat in posObj) seat.SetActive(false);
        foreach (var coin in targetCoinAnim) coin.SetActive(false);
        ArrangeSeats(loader);
        for (int k = 1; k <= 4; k++)
        {
            var holder = holders[k];
            if (holder == null) continue;
            var type = loader.TargetType(k);
            if (!LevelLoader.IsShownTarget(type))
            {
                holder.SetActive(false);
                continue;
            }
            ShowIcon(k, type, loader.TargetColor(k));
            board?.SetTargetIcon(k, icons[k]?.gameObject);
            var customer = HumanSpawn(holder, strings[k]);
            if (amounts[k] != null) amounts[k]!.text = loader.TargetAmount(k).ToString(CultureInfo.InvariantCulture);
            holder.transform.localScale = Vector3.One;
            if (customer == null) continue;
            if (loader.TargetStatus(k) == TARGET_STATUS.DEACTIVE)
            {
                customer.SetActive(false);
                humanCount++;
                ShowHumanCount();
            }
            else if (activeValue < posObj.Count)
            {
                var seat = posObj[activeValue++];
                seat.SetActive(true);
                MoveOnto(customer, seat);
            }
        }
    }

    void ShowIcon(int k, TARGET_TYPE type, int color)
    {
        var icon = icons[k];
        if (icon != null)
        {
            var path = TargetArt.IconPath(type, color);
            icon.sprite = path != null ? gameObject.World.Resources.LoadSprite(path) : null;
            float s = TargetArt.IconScale(type);
            icon.transform.localScale = new Vector3(s, s, 1);
        }
        amounts[k]?.gameObject.SetActive(true);
        ticks[k]?.SetActive(false);
        ShowGlass(k, type, color);
    }

    void ShowGlass(int k, TARGET_TYPE type, int color)
    {
        juiceOf[k] = type switch
        {
            TARGET_TYPE.COOKIE when color is >= 1 and <= 6 => color,
            TARGET_TYPE.COLUMN_ROW_BREAKER or TARGET_TYPE.BOMB_BREAKER or TARGET_TYPE.X_BREAKER or TARGET_TYPE.RAINBOW => 7,
            _ => 0,
        };
        var glass = glasses[k];
        if (glass == null) return;
        string? juice = juiceOf[k] > 0 ? juiceColors[juiceOf[k] - 1] : null;
        glass.gameObject.SetActive(juice != null);
        if (juice != null) glass.sprite = gameObject.World.Resources.LoadSprite(juice);
    }

    /// <summary>
    /// The seats in use are spread evenly over the stage, so two customers stand as centred as four; a
    /// customer with the bubble at its side takes <see cref="SeatWidth"/>, more to the right than to the left.
    /// </summary>
    void ArrangeSeats(LevelLoader loader)
    {
        int onStage = 0;
        for (int k = 1; k <= 4; k++)
            if (LevelLoader.IsShownTarget(loader.TargetType(k)) && loader.TargetStatus(k) != TARGET_STATUS.DEACTIVE) onStage++;
        int seats = Math.Clamp(onStage, 1, posObj.Count);
        float spacing = seats > 1 ? Math.Min(SeatSpacing, (StageWidth - SeatWidth) / (seats - 1)) : 0;
        for (int s = 0; s < posObj.Count; s++)
        {
            float x = (s - (seats - 1) / 2f) * spacing - SeatShift - CharAnimController.Seat.X;
            posObj[s].transform.localPosition = new Vector3(x, -CharAnimController.Seat.Y, 0);
        }
    }

    public float SeatSpacing = 172, SeatWidth = 173, SeatShift = 26, StageWidth = 700;

    /// <summary>A customer of character <paramref name="character"/> takes the slot's holder in its hand (hidden until it has walked in).</summary>
    public GameObject? HumanSpawn(GameObject holder, string character)
    {
        var customer = Instantiate_Person(queue ?? holder.transform.parent, CustomerTemplate + character);
        if (customer == null) return null;
        customer.transform.localPosition = SpawnPosition;
        customer.transform.localScale = CustomerScale;
        holder.transform.SetParent(customer.transform, false);
        holder.transform.SetAsFirstSibling();
        holder.transform.localPosition = new Vector3(holderAnchor, 0);
        holder.SetActive(false);
        charecters.Add(customer);
        valuetarget.Add(SlotOf(holder));
        return customer;
    }

    public static GameObject? Instantiate_Person(Transform? parent, string name) => GameObject.Instantiate(name, parent);

    static int SlotOf(GameObject holder)
    {
        var child = holder.transform.childCount > 0 ? holder.transform.GetChild(0).gameObject.name : "";
        return child.Length == 7 && child[6] is >= '1' and <= '4' ? child[6] - '0' : 0;
    }

    static void MoveOnto(GameObject customer, GameObject seat)
    {
        customer.transform.SetParent(seat.transform, false);
        customer.transform.localPosition = SpawnPosition;
        customer.SetActive(true);
    }

    /// <summary>Each string gets a random key from the game's random source; then they are sorted by key.</summary>
    public static List<string> RandomizeStrings(List<string> strings)
    {
        var keyed = new List<(float key, string value)>(strings.Count);
        foreach (var s in strings) keyed.Add((Rand.value, s));
        keyed.Sort((a, b) => a.key.CompareTo(b.key));
        for (int k = 0; k < strings.Count; k++) strings[k] = keyed[k].value;
        return strings;
    }

    /// <summary>A flying copy has arrived: one less to serve, or the order is complete.</summary>
    public void UpdateTargetAmount(int k)
    {
        var amount = amounts[k];
        if (amount == null) return;
        int left = int.TryParse(amount.text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n - 1 : 0;
        amount.text = left.ToString(CultureInfo.InvariantCulture);
        var customer = CustomerOf(k);
        var controller = customer?.GetComponent<CharAnimController>();
        if (left > 0)
        {
            controller?.WellDone();
            return;
        }
        amount.gameObject.SetActive(false);
        ticks[k]?.SetActive(true);
        BounusCoin(k, ticks[k]?.transform.position ?? amount.transform.position);
        controller?.TargetComplete(juiceOf[k]);
        if (customer?.transform.parent != null) updateDeactivated(customer.transform.parent.gameObject);
    }

    GameObject? CustomerOf(int k)
    {
        int index = valuetarget.IndexOf(k);
        return index >= 0 && index < charecters.Count ? charecters[index] : null;
    }

    public void BounusCoin(int k, Vector3 position)
    {
        if (k - 1 < targetCoinAnim.Count)
        {
            var coin = targetCoinAnim[k - 1];
            coin.transform.position = new Vector3(position.X, position.Y, 0);
            coin.SetActive(true);
        }
        Board.Instance?.targets.EarnBonus(CoinsPerTarget);
        if (bonusCointext != null) bonusCointext.text = Board.bonusCoins.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The first waiting customer takes the freed seat.</summary>
    public void updateDeactivated(GameObject position)
    {
        foreach (var customer in charecters)
        {
            if (customer.ActiveSelf) continue;
            MoveOnto(customer, position);
            humanCount--;
            ShowHumanCount();
            return;
        }
    }

    void ShowHumanCount()
    {
        if (humanCounttext != null) humanCounttext.text = humanCount.ToString(CultureInfo.InvariantCulture);
        humanCountBadge?.SetActive(humanCount > 0);
    }
}
