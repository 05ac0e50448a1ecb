namespace TeaGarden.Game;

/// <summary>One side of a switch: a cushion, and the card that lists the abilities of whoever sits on it.</summary>
public sealed class NMBAbilitySwitchNmbSlot : Node
{
    public readonly CreatureCushion cushion;

    /// <summary>Laid out by the manager, among the controls that make way for the cast.</summary>
    public readonly AbilityCard card = new(500);

    readonly NMBAbilitySwitchManager nmbAbilitySwitchManager;

    public NMBAbilitySwitchNmbSlot(string name, NMBAbilitySwitchManager manager, bool facesRight) : base(name)
    {
        nmbAbilitySwitchManager = manager;
        Add(cushion = new CreatureCushion(OnNimbitInventoryOpen, facesRight));
    }

    public NMBData? selectedNMB => cushion.Creature;
    public bool ready => selectedNMB != null;

    public bool IsNotReady() => !ready;

    public NMBData? GetSelectedNMBData() => selectedNMB;

    public void OnNimbitInventoryOpen()
    {
        if (!nmbAbilitySwitchManager.IsSwitchingNow())
            cushion.OpenPicker(OnNimbitPlace, OnNimbitUnplace);
    }

    public void OnNimbitPlace(NMBData nmb)
    {
        if (nmbAbilitySwitchManager.IsUsing(nmb))
        {
            AlarmManager.instance.Toast("That nimbit is already prepared!");
            return;
        }
        Seat(nmb);
        card.Punch(1.04f);
        CreatureCushion.ClosePicker();
    }

    public void OnNimbitUnplace(NMBData nmb)
    {
        SetUnready();
        CreatureCushion.ClosePicker();
    }

    public void SetUnready() => Seat(null);

    void Seat(NMBData? nmb)
    {
        cushion.Seat(nmb);
        card.Describe(nmb);
        nmbAbilitySwitchManager.ChangePurchaseButtonStatus();
    }
}
