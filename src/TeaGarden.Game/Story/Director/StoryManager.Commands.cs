/*
 * Turns the event commands carried by story lines into game actions. Each name in the Commands
 * table leads to a pair: what to put away first, and the action to run. ShowEvent, which OnCreate
 * subscribes to the printer's eventCommand, looks a name up, clears the stage by its flags and
 * then acts. Order, Give, Complete and Seed build the pairs that differ only in their arguments,
 * and PlaceOrder, AskForName and NameTheCreature do the longer work.
 */
namespace TeaGarden.Game;

// The event commands that a line of the story may carry.
public sealed partial class StoryManager
{
    // The codes of a scripted order.
    const int Hot = 0, Cold = 1, Normal = 2;
    const int Plain = -1, Honey = 0, Milk = 1, Choco = 2, Cream = 3;

    /// <summary>What is put away before a command acts.</summary>
    [Flags]
    enum Ends
    {
        Nothing = 0,
        Talk = 1,
        Zoom = 2,
        Dark = 4,
        /// <summary>
        /// 1 | 2 = 3, so ShowEvent finds both Talk and Zoom in it but not Dark, which is 4.
        /// </summary>
        TalkAndZoom = Talk | Zoom,
        TalkAndDark = Talk | Dark,
    }

    /// <summary>
    /// Reading the names builds the table, so the needs of Commands apply here too.
    /// </summary>
    public IEnumerable<string> CommandNames => Commands.Keys;

    /// <summary>
    /// Built at first use, not in the constructor: an entry such as gardenTutorial.UnlockCafe binds
    /// to its object while the table is built, so the scene and its tutorials must exist by then.
    /// Entries written as lambdas look their objects up when they run. Actions joined with + run
    /// from left to right: "tutorial_honey" places the carpenter's order, then starts the lesson. A
    /// name used twice raises no error; the later entry replaces the earlier. A name need not match
    /// the quest it touches: "quest_stage3" completes "quest_fame2_3".
    /// </summary>
    Dictionary<string, (Ends Ends, Action Act)> Commands => field ??= new()
    {
        ["dark"] = (Ends.Nothing, () => FadeIn(dark)),
        ["sound_bell"] = (Ends.Nothing, () => Sounds.PlaySE("cafe_open")),
        ["scene_rain"] = (Ends.Nothing, StartRain),
        ["scene_rain_off"] = (Ends.Nothing, StopRain),
        ["seed_1"] = Seed("food_019"),
        ["seed_2"] = Seed("food_027"),
        ["seed_3"] = Seed("food_008"),
        ["seed_4"] = Seed("food_029"),
        ["seed_5"] = Seed("food_028"),
        ["seed_6"] = Seed("food_022"),
        ["tutorial_interior"] = (Ends.Nothing, () => gardenTutorial.StartRoutine(gardenTutorial.UnlockInterior())),
        ["name_cafe"] = (Ends.Nothing, () => AskForName(Scene.profile.EditCafename, "name_cafe")),
        ["name_player"] = (Ends.Nothing, () => AskForName(Scene.profile.EditNickname, "name_player")),

        ["scene_01"] = (Ends.Talk, () => StartRoutine(FirstMeet())),
        ["tutorial_food"] = (Ends.TalkAndZoom, LeadToTheGarden),
        ["tutorial_toCafe"] = (Ends.Talk, gardenTutorial.UnlockCafe),
        ["tutorial_cafe"] = (Ends.Talk, (Action)cafeTutorial.StartCafeTutorial + storyPrinter.ZoomOut),
        ["quest_judge"] = (Ends.Talk, cafeTutorial.EndCafeTutorial),
        ["tutorial_bin"] = (Ends.Talk, cafeTutorial.BinTutorial),
        ["judgeComplete"] = (Ends.Talk, cafeTutorial.JudgeCompleted),
        ["tutorial_wash"] = (Ends.Talk, gardenTutorial.WashTutorial),
        ["nameNmb"] = (Ends.Talk, NameTheCreature),
        ["tutorial_gacha"] = (Ends.Talk, gardenTutorial.GachaTutorial),
        ["tutorial_clickNewNmb"] = (Ends.Talk, gardenTutorial.ClickNewNmbTutorial),
        ["tutorial_cafeManage"] = (Ends.TalkAndDark, gardenTutorial.CafeManagementTutorial),
        ["tutorial_honey"] = (Ends.TalkAndZoom, Order("carpenter", Cold, Honey).Act + cafeTutorial.HoneyTutorial),
        ["tutorial_milk"] = (Ends.TalkAndZoom, cafeTutorial.MilkTutorial),
        ["tutorial_newTopping"] = (Ends.TalkAndZoom, cafeTutorial.NewToppingTutorial),
        ["tutorial_auto"] = (Ends.TalkAndZoom, cafeTutorial.AutoTutorial),
        ["tutorial_auto2"] = (Ends.TalkAndZoom, cafeTutorial.AutoTutorial2),
        ["tutorial_nmbUseInterior"] = (Ends.Talk, gardenTutorial.NmbUseInteriorTutorial),
        ["carpenterComplete"] = (Ends.Talk, gardenTutorial.CarpenterQuestComplete),
        ["tutorial_farm"] = (Ends.Talk, gardenTutorial.StartFarmTutorial),
        ["unlock_ability"] = (Ends.Talk, () => After(cafeTutorial.FocusCafeXButton(), GardenTutorial.AbilityUnlock)),
        ["tutorial_ability"] = (Ends.Talk, gardenTutorial.AbilityTutorial),
        ["endCafe"] = (Ends.Talk, cafeController.EndCafe),

        ["quest_farm"] = (Ends.Talk, () => questManager.AddMainQuest("quest_farm")),
        ["quest_fame3_5"] = Give("quest_fame3_5"),
        ["quest_kingdomCafe"] = Give("quest_kingdomCafe"),
        ["quest_fame1_5_complete"] =
            (Ends.TalkAndDark, () => questManager.CompleteMainQuest("quest_fame1_5", this, gardenTutorial.After1_5Complete)),
        ["quest_stage3"] = Complete("quest_fame2_3"),
        ["quest_fame2_5_complete"] = Complete("quest_fame2_5"),
        ["quest_fame3_5_complete"] = Complete("quest_fame3_5"),
        ["quest_fame4_5_complete"] = Complete("quest_fame4_5"),
        ["quest_fame5_5_complete"] = Complete("quest_fame5_5"),
        ["quest_fame6_5_complete"] = Complete("quest_fame6_5"),
        ["quest_kingdomCafe_complete"] = Complete("quest_kingdomCafe"),

        ["order_customer"] = (Ends.TalkAndZoom, () => PlaceOrder(storyPrinter.GetTalkedNpcId(), Hot, Plain)),
        ["order_manager"] = Order("manager", Hot, Plain),
        ["order_city1"] = Order("city2", Hot, Plain),
        ["order_city2"] = Order("city2", Cold, Choco, stack: true),
        ["1_start"] = Order("mole3", Cold, Plain),
        ["order_carpenter"] = Order("carpenter", Cold, Honey),
        ["order_owl"] = Order("owl", Cold, Choco),
        ["order_lion"] = Order("lion", Normal, Choco, stack: true),
        ["order_staff"] = Order("staff", Normal, Milk, stack: true),
        ["order_king"] = Order("king", Normal, Cream, stack: true),
        ["order_wizard"] = Order("wizard", Normal, Honey, stack: true),
        ["order_princess"] = Order("princess", Hot, Cream, stack: true),
    };

    /// <summary>
    /// Putting away comes before acting, so that it cannot close what the action opens.
    /// "order_customer" asks for the talked NPC after storyPrinter.End, so End must leave that id
    /// readable.
    /// </summary>
    public void ShowEvent(string id)
    {
        // An unknown name still ends the talk and zooms out, and leaves a warning with the name.
        var (ends, act) = Commands.GetValueOrDefault(id, (Ends.TalkAndZoom, () => Log.Warning("can't find event0: " + id)));
        if (ends.HasFlag(Ends.Talk))
            storyPrinter.End();
        if (ends.HasFlag(Ends.Zoom))
            storyPrinter.ZoomOut();
        // The overlay raised by "dark" outlasts commands without this flag.
        if (ends.HasFlag(Ends.Dark))
            dark.Hide();
        act();
    }

    // The day waits for a scripted order, so it must be for a tea that can still be made.
    static void PlaceOrder(string character, int temperature, int topping, bool stack = false)
    {
        // Takes the first usable tea. With none in the list, no order is made.
        if (Scene.teabagSelectPanel.usableTeabagsInCafe is [var tea, ..])
            cafeController.MakeSpecificOrder(storyPrinter.FindNpc(character), tea, temperature, topping, stack);
    }

    /// <summary>
    /// Only the arguments are fixed here; the NPC and the tea are looked up when the command runs.
    /// </summary>
    static (Ends Ends, Action Act) Order(string character, int temperature, int topping, bool stack = false) =>
        (Ends.TalkAndZoom, () => PlaceOrder(character, temperature, topping, stack));

    static (Ends, Action) Give(string questId) => (Ends.TalkAndDark, () => questManager.AddMainQuest(questId));

    (Ends, Action) Complete(string questId) => (Ends.TalkAndDark, () => CompleteAndFollowUp(questId));

    (Ends, Action) Seed(string foodId) => (Ends.Nothing, () => RestartRoutine(ref seedShow, ShowSeed(DataBase.instance.FindFood(foodId))));

    /// <summary>Opens the naming panel free of charge and with no way round it; the answer leads on to a scene.</summary>
    void AskForName(Action<bool> edit, string situation)
    {
        var panel = Scene.profile.namingPanel;
        edit(true);
        panel.closeButton.Hide();
        // The wait must begin after edit has opened the panel: on a closed panel the condition
        // holds at once, and the story would go on without an answer.
        After(Wait.Until(() => !panel.Active), () =>
        {
            // The panel is the profile's own, so its button must return for later use.
            panel.closeButton.Show();
            storyPrinter.StartStory(1, situation);
        });
    }

    /// <summary>
    /// Needs the creature placed by FirstMeet, since nmbController throws before that. StartCicle
    /// takes up again what FirstMeet halted with StopCicle.
    /// </summary>
    void NameTheCreature()
    {
        gardenTutorial.NameNmb();
        nmbController.StartCicle();
        RootStore.instance.playerDataChangedEvent.Invoke();
    }
}
