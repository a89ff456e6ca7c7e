/*
 * Provides the prefabs of the social features and registers them by name. Register hands Resources
 * the builder methods, and the names come from the classes that use the prefabs, so both sides
 * stay in step. The avatar, leaderboard row and invite item are small trees with default pictures
 * and placeholder texts, whose changing parts are stored in the component on their root.
 * InvitePopup builds the larger frame with a scrolling list, and its content node is the parent
 * for the invite items.
 */
using CookieCafe.Game.Presentation;
using CookieCafe.Game.UI;

namespace CookieCafe.Game.Scenes;

/// <summary>The friends' avatar on the map, a leaderboard row, an invite list item and the invite popup.</summary>
public static class SocialTemplates
{
    /// <summary>
    /// Passes the methods themselves, not their results, so registering needs no object built
    /// beforehand.
    /// </summary>
    public static void Register(Resources resources)
    {
        resources.RegisterPrefab(SocialController.AvatarTemplate, Avatar);
        resources.RegisterPrefab(LeadboardManager.RowTemplate, LeaderboardRow);
        resources.RegisterPrefab(FBInvite.ItemTemplate, InviteItem);
        resources.RegisterPrefab(PopupTemplates.Invite, InvitePopup);
    }

    /// <summary>A round picture in a gold ring, a little smaller than a level button.</summary>
    static GameObject Avatar()
    {
        var root = new GameObject(SocialController.AvatarTemplate);
        var avatar = root.AddComponent<AvatarManager>();
        var ring = Ui.Image(root.transform, "Frame", "UI/Avatar/frame", 96, 96);
        avatar.icon = Ui.Image(ring.transform, "Icon", "UI/Avatar/default", 80, 80);
        return root;
    }

    /// <summary>A card: the place in a badge, the picture, the name and the score.</summary>
    static GameObject LeaderboardRow()
    {
        var root = new GameObject("LeaderboardRow");
        var row = root.AddComponent<LeadboardObject>();
        Ui.Image(root.transform, "Card", "UI/Panels/inner", 112, 156);
        var ring = Ui.Image(root.transform, "Frame", "UI/Avatar/frame", 70, 70, 0, 32);
        row.icon = Ui.Image(ring.transform, "Icon", "UI/Avatar/default", 58, 58);
        var badge = Ui.Image(root.transform, "Place", "UI/Icons/badge", 40, 40, -40, 58);
        row.place = Ui.Label(badge.transform, "Number", "1", 26, 0, 1, 34, 32, Ui.Cream, "title", 2);
        row.playerName = Ui.Label(root.transform, "Name", "", 24, 0, -22, 104, 30);
        row.score = Ui.Label(root.transform, "Score", "0", 24, 0, -52, 104, 30, Ui.Berry, "title");
        return root;
    }

    /// <summary>A row of the invite list: picture, name and the check box; a tap anywhere on it ticks.</summary>
    static GameObject InviteItem()
    {
        var root = new GameObject("InviteItem");
        var item = root.AddComponent<ListItemInvite>();
        // Eight units shorter than the item height, which leaves a narrow gap between rows placed
        // ItemHeight apart.
        var back = Ui.Image(root.transform, "Back", "UI/Panels/inner", 540, FBInvite.ItemHeight - 8);
        // The Toggle sits on this background, so the background has to receive taps for the whole
        // row to respond.
        back.raycastTarget = true;
        var ring = Ui.Image(back.transform, "Frame", "UI/Avatar/frame", 76, 76, -220, 0);
        item.imgPic = Ui.Image(ring.transform, "Picture", "UI/Avatar/default", 64, 64);
        item.txtName = Ui.Label(back.transform, "Name", "", 34, -10, 0, 320, 50);
        var box = Ui.Image(back.transform, "Check", "UI/Controls/check_off", 60, 60, 215, 0);
        var tick = Ui.Image(box.transform, "Tick", "UI/Controls/check_on", 60, 60);
        item.tglBtn = back.gameObject.AddComponent<Toggle>();
        // The tick lies over the empty box as the toggle's graphic, so hiding it leaves the
        // unticked box in view.
        item.tglBtn.graphic = tick;
        return root;
    }

    static GameObject InvitePopup()
    {
        // Null until the frame's root exists to carry the component; the close action reads the
        // variable when it is tapped.
        FBInvite? c = null;
        var f = PopupKit.Build("InvitePopup", Lang.Get("map.invite"), 640, 1040, () => c!.CloseButtonClick());
        c = f.Root.AddComponent<FBInvite>();
        var p = f.Panel;
        Ui.Label(p, "Message", Lang.Get("invite.message", ("network", SocialTexts.Network)), 30, 0, 390, 540, 70);
        // The order is none, some and all selected. Code that picks a sprite by index depends on
        // it.
        c.stateSprites = new[] { Ui.Sprite("UI/Controls/check_off"), Ui.Sprite("UI/Controls/check_some"), Ui.Sprite("UI/Controls/check_on") };
        var all = Ui.Button(p, "SelectAll", "UI/Controls/check_off", 60, 60, 235, 310, () => c.TglSelectAllClickHandler());
        // Select-all is a plain button with three states rather than a Toggle, so its Image is
        // kept for swapping those sprites.
        c.btnSlctAll = all.GetComponent<Image>()!;
        Ui.Label(p, "SelectAllText", Lang.Get("invite.selectAll"), 30, 100, 310, 190, 44, Ui.Caramel);

        const float viewHeight = 580;
        var frame = Ui.Image(p, "ListArea", "UI/Panels/inner", 580, viewHeight + 20, 0, -20);
        var view = Ui.Node("List", frame.transform);
        var scroll = view.AddComponent<ScrollRect>();
        scroll.size = new Vector2(560, viewHeight);
        // Lets the scroll area catch a drag that starts on a spot no row covers.
        scroll.raycastTarget = true;
        // Clips rows that are scrolled beyond the 560 by 580 view, which would otherwise draw over
        // the rest of the panel.
        view.AddComponent<RectMask>();
        // Moves the origin to the view's upper edge, 580 / 2 = 290 above its centre. Rows placed
        // in the content at zero and below thus start at the top, and scrolling moves the content
        // while this anchor stays put.
        var top = Ui.Node("Top", view.transform, 0, viewHeight / 2);
        var content = Ui.Node("Content", top.transform);
        scroll.content = content.transform;
        c.inviteScoller = view;
        c.inviteParent = content.transform;

        // The spinner and the empty text hang on the frame, not on the content, so they stay
        // centred while the list scrolls and are not clipped by its mask.
        var loading = Ui.Image(frame.transform, "Loading", "UI/Loading/spinner", 90, 90);
        loading.gameObject.AddComponent<Spinner>();
        c.inviteLoading = loading.gameObject;
        c.emptyText = Ui.Label(frame.transform, "Empty", Lang.Get("invite.empty"), 34, 0, 0, 500, 60, Ui.Caramel).gameObject;

        c.btnInvite = Ui.Button(p, "Invite", "UI/Buttons/green", 320, 120, 0, -420, () => c.SendInvites(), Lang.Get("map.invite"), 50);
        return f.Root;
    }
}
