/*
 * Gives a map button its number, its look and its answer to a tap. Awake loads the sprites; Start
 * then compares the button's level with the highest opened one and settles status, background and
 * colours. LevelClick relies on that status: it either shakes a locked button or asks MapScene for
 * the level popup. Status is worked out once in Start, and nothing in the class refreshes it when
 * progress changes later.
 */
using CookieCafe.Game.Audio;
using CookieCafe.Game.Play.Tutorial;
using CookieCafe.Game.Presentation;
using CookieCafe.Game.Progress;
using CookieCafe.Game.UI;

namespace CookieCafe.Game.Scenes;

/// <summary>One level button on the map: its status and stars come from the saved progress when it starts.</summary>
public sealed class UILevel : Behaviour
{
    static readonly Color CurrentOutline = new(0.447f, 0.137f, 0.745f);
    static readonly Color OpenedOutline = new(0.592f, 0.129f, 0.278f);
    public const string OpenedSprite = "Map/level_opened", CurrentSprite = "Map/level_current", LockedSprite = "Map/level_locked";
    public const string StarGold = "UI/Icons/star_gold_small", StarGrey = "UI/Icons/star_grey_small";

    public int level;
    public MAP_LEVEL_STATUS status;
    public Image background = null!;
    public Text number = null!;
    public Image star1 = null!, star2 = null!, star3 = null!;
    public Sprite? openedBackgroundSprite, currentBackgroundSprite, lockedBackgroundSprite, starGoldSprite, starGreySprite;
    public AnimatedButtonMap button = null!;

    protected override void Awake()
    {
        openedBackgroundSprite = Ui.Sprite(OpenedSprite);
        currentBackgroundSprite = Ui.Sprite(CurrentSprite);
        lockedBackgroundSprite = Ui.Sprite(LockedSprite);
        starGoldSprite = Ui.Sprite(StarGold);
        starGreySprite = Ui.Sprite(StarGrey);
    }

    protected override void Start()
    {
        // Child 0 is level 1 and child 3 is level 4, so the order of the buttons under their
        // parent decides the numbers.
        level = transform.GetSiblingIndex() + 1;
        number.text = level.ToString();
        SetStarsVisible(false);
        var data = GameData.instance;
        int opened = data?.GetOpendedLevel() ?? 1;
        int stars = data?.GetLevelStar(level) ?? 0;
        int maxLevel = Configure.instance?.maxLevel ?? 100;
        if (level == opened)
        {
            status = MAP_LEVEL_STATUS.CURRENT;
            background.sprite = currentBackgroundSprite;
            // The last level has no next one to take over as current, so having stars is what
            // marks it as finished. It gets the opened background while status stays CURRENT.
            if (level == maxLevel && stars > 0)
            {
                background.sprite = openedBackgroundSprite;
                SetStarImages(stars);
            }
            MapScene.Instance?.FocusCurrentLevel(this);
            number.outlineColor = CurrentOutline;
        }
        else if (level < opened)
        {
            status = MAP_LEVEL_STATUS.OPENED;
            SetStarsVisible(true);
            background.sprite = openedBackgroundSprite;
            SetStarImages(stars);
            number.outlineColor = OpenedOutline;
        }
        else
        {
            status = MAP_LEVEL_STATUS.LOCKED;
            background.sprite = lockedBackgroundSprite;
            button.pressEffect = false;
            number.color = Color.Rgb(230, 224, 236);
            number.outlineColor = Color.Rgb(110, 100, 120);
        }
    }

    void SetStarsVisible(bool visible)
    {
        star1.gameObject.SetActive(visible);
        star2.gameObject.SetActive(visible);
        star3.gameObject.SetActive(visible);
    }

    /// <summary>
    /// With 0 stars the sprites stay as they are, grey from the builder. With 2, the first and
    /// second turn gold and the third is grey.
    /// </summary>
    void SetStarImages(int stars)
    {
        if (stars <= 0) return;
        star1.sprite = starGoldSprite;
        star2.sprite = stars >= 2 ? starGoldSprite : starGreySprite;
        star3.sprite = stars >= 3 ? starGoldSprite : starGreySprite;
    }

    public void LevelClick()
    {
        bool ignored = PointerOnCollider() || MapScene.popupEnabled;
        if (status == MAP_LEVEL_STATUS.LOCKED && !ignored)
        {
            Locked();
            return;
        }
        // The click sound plays even for a tap that is then ignored; a locked level's shake has
        // already returned above without it.
        AudioManager.instance?.ButtonClickAudio();
        if (ignored || status == MAP_LEVEL_STATUS.LOCKED) return;
        if (PopupNames.IsOpen(PopupNames.Level)) return;
        MapScene.Instance?.OpenLevelPopup(level);
        Help.instance?.ShowOnMapAfter(0.5f);
    }

    /// <summary>A locked level says so: it shakes its head with the locked sound.</summary>
    void Locked()
    {
        AudioManager.instance?.LockedAudio();
        var face = background.gameObject;
        Tween.Stop(face, "Locked");
        // Stopping a shake midway can leave the face tilted, so it is set straight before the next
        // one starts from its current angle.
        face.transform.localEulerAngles = Vector3.Zero;
        Tween.ShakeRotation(face, new Vector3(0, 0, 14), 0.4f).Named("Locked");
    }

    /// <summary>
    /// Looks for a 2D collider under the pointer in world space. Without a main camera it answers
    /// no, and the tap goes on.
    /// </summary>
    static bool PointerOnCollider()
    {
        var cam = Camera.main;
        if (cam == null) return false;
        var p = cam.ScreenToWorldPoint(Input.mousePosition);
        return Physics2D.OverlapPoint(new Vector2(p.X, p.Y)) != null;
    }
}
