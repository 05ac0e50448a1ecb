/*
 * Builds the garden's buttons and lays them out, leaving what they do to the features that reach
 * them through the public fields. The constructor puts the five main buttons along the hedge,
 * gathers the corner and side buttons under one node, and fills a hidden menu panel with a grid of
 * eight more. Red dots are added last, each as a child of its button, so a dot moves and hides
 * with it.
 */
namespace TeaGarden.Game;

/// <summary>The garden's buttons and their red dots. Each feature wires its own button.</summary>
public sealed class GardenHud : Node
{
    public readonly Button profileButton = new Button("profile").Sized(150).At(Engine.Anchor.TopLeft, 24, -24);
    public readonly Button menuButton = Kit.IconButton("menu", null).At(Engine.Anchor.TopRight, -32, -32);
    public readonly Button shopButton = Kit.IconButton("shop", null, "hudShop").At(Engine.Anchor.TopRight, -32, -200);

    /// <summary>Lies behind the wallet's candy, with a tag that hangs out below it.</summary>
    public readonly Button currencyShopButton = new Button("moreCandy").Sized(204, 132).At(Engine.Anchor.TopLeft, 478, -36)
        .With(Kit.Panel(Theme.Leaf, 22).Sized(84, 84).At(20, -22).With(Kit.Icon("plus", 44).At(0, -14)));


    /// <summary>
    /// The five main buttons are spaced by their sizes: the middle one is 208 wide and the others
    /// 152, so offsets of 222 and 416 leave a gap of 42 between all neighbours (222 - 104 - 76 and
    /// 416 - 222 - 152). Resizing one means moving the rest.
    /// </summary>
    public readonly Button mossockButton = Main("mossock", "hudMossocks", -416);
    public readonly Button summonButton = Main("summon", "hudSummon", -222);
    public readonly Button cafeButton = Kit.IconButton("cafe", null, "hudCafe", 208, Tone.Sun).At(Engine.Anchor.Bottom, 0, 62);
    public readonly Button decorateButton = Main("decorate", "hudDecorate", 222);
    public readonly Button farmButton = Main("farm", "hudFarm", 416);

    /// <summary>
    /// These two are as small as the menu's buttons but stand in a column at the left edge, outside
    /// the menu.
    /// </summary>
    public readonly Button birdButton = Small("bird", "hudBird");
    public readonly Button tradeButton = Small("trade", "hudTrade");

    public readonly Button questButton = Small("quest", "hudQuests");
    public readonly Button collectionButton = Small("collection", "hudCollection");
    public readonly Button inventoryButton = Small("inventory", "hudBag");
    public readonly Button abilityButton = Small("ability", "hudAbility");
    public readonly Button mailButton = Small("mail", "hudMail");
    public readonly Button calendarButton = Small("calendar", "hudCalendar");
    public readonly Button noticeButton = Small("notice", "hudNews");
    public readonly Button settingsButton = Small("settings", "hudSettings");

    public readonly Node redDot_nmbInventory;
    public readonly Node redDot_menu;
    public readonly Node redDot_quest;
    public readonly Node redDot_shop;
    public readonly Node redDot_collection;
    public readonly Node redDot_inventory;
    public readonly Node redDot_interior;

    /// <summary>All but the five main buttons along the hedge.</summary>
    public readonly Node subButtons;

    public readonly Node menuPanel;
    public readonly Node menuButtonsParent;

    public GardenHud() : base("hud")
    {
        profileButton.Add(Kit.Pill(Theme.Wood).Fill(), Kit.Pill(Theme.Mist).Fill(14));
        // Four buttons of 116 with three gaps of 48 take 608, and a margin of 56 on both sides
        // gives the panel's width of 720. Eight buttons fill two rows; a ninth would start a
        // third.
        menuButtonsParent = new Grid(4, 48).At(Engine.Anchor.TopLeft, 56, -52)
            .With(questButton, collectionButton, inventoryButton, abilityButton, mailButton, calendarButton, noticeButton, settingsButton);
        menuPanel = new Node("menuPanel").Sized(720, 424).At(Engine.Anchor.TopRight, -180, -150).Pivoted(Engine.Anchor.TopRight).Hidden()
            .With(Kit.Frame().Fill(), menuButtonsParent);
        // The menu panel is a sibling of subButtons, not a child, so hiding subButtons does not
        // hide an open menu.
        this.Fill().Add(
            Kit.Image("garden/hedge").At(Engine.Anchor.Bottom),
            mossockButton, summonButton, cafeButton, decorateButton, farmButton,
            subButtons = new Node().Fill().With(
                profileButton, menuButton, shopButton, currencyShopButton,
                new Column(40, birdButton, tradeButton).At(Engine.Anchor.TopLeft, 40, -210)),
            menuPanel);

        // The dots for quests, collection and inventory sit on buttons inside the menu and are out
        // of sight while it is closed; the one on the menu button can still be seen then.
        redDot_nmbInventory = mossockButton.Add(Kit.RedDot());
        redDot_menu = menuButton.Add(Kit.RedDot());
        redDot_quest = questButton.Add(Kit.RedDot());
        redDot_shop = shopButton.Add(Kit.RedDot());
        redDot_collection = collectionButton.Add(Kit.RedDot());
        redDot_inventory = inventoryButton.Add(Kit.RedDot());
        redDot_interior = decorateButton.Add(Kit.RedDot());
    }

    static ChunkyButton Main(string icon, string key, float x) => Kit.IconButton(icon, null, key, 152).At(Engine.Anchor.Bottom, x, 62);

    static ChunkyButton Small(string icon, string key) => Kit.IconButton(icon, null, key, 116);
}
