namespace TeaGarden.Engine;

/// <summary>Where each animated number lies in a pose: first those of every bone, then the colour of every slot.</summary>
static class RigChannel
{
    public const int X = 0, Y = 1, Rotate = 2, Squash = 3, Scale = 4, ScaleX = 5, ScaleY = 6, PerBone = 7;
    public const int Red = 0, Green = 1, Blue = 2, Alpha = 3, PerSlot = 4;

    public static int OfBone(int bone) => bone * PerBone;

    public static int OfSlot(int slot, int boneCount) => OfBone(boneCount) + slot * PerSlot;
}
