namespace TeaGarden.Game;

/// <summary>Dresses the one creature figure as any creature, in the garden or in a panel.</summary>
public sealed class NMBAppearanceSetter() : Component("appearance setter")
{
    /// <summary>Below this cleanliness a creature is dirty, and looks it.</summary>
    public const int DirtyBelow = 50;

    const string tailSlot = "tailDeco";
    const string tailLineSlot = "tail";
    const string hornRightSlot = "horn_R";
    const string hornLeftSlot = "horn_L";
    const string toppingSlot = "topping";

    static readonly (int Stage, string Slot, string Attachment)[] GrowthParts =
    [
        (1, tailLineSlot, "tail"),
        (1, tailSlot, "tail"),
        (2, hornRightSlot, "horn"),
        (2, hornLeftSlot, "horn"),
        (3, toppingSlot, "topping"),
        (3, "topping_b", "topping_b"),
    ];

    /// <summary>Gives a figure the skin, grown parts and dirt of a creature.</summary>
    public static void SetAppearance(NMBData? nmb, Figure figure)
    {
        if (nmb == null)
        {
            Log.Info("nmb is null!");
            return;
        }
        figure.SetSkin(nmb.id);
        foreach (var (stage, slot, attachment) in GrowthParts)
            figure.SetAttachment(slot, nmb.growStage >= stage ? attachment : null);
        SetDirt(figure, nmb.cleanRate < DirtyBelow ? nmb.cleanRate : 100);
    }

    /// <summary>Shows as much dirt as is missing from a cleanliness of 100.</summary>
    public static void SetDirt(Figure figure, int cleanRate) =>
        figure.SetSlotColor("dirt", Color.White with { A = (100 - cleanRate) / 100f });

    protected override void OnCreate() => Run(async () =>
    {
        SceneMediator.instance.RegisterForLoading();
        await DataBase.instance.IsDataLoadingCompleted();
        SceneMediator.instance.Ready();
    });
}
