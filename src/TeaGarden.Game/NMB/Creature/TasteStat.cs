/*
 * Bundles the ways to reach one taste inside a record, so that SetTaste and the level-up sheet
 * treat the four alike.
 */
namespace TeaGarden.Game;

/// <summary>One of a creature's four tastes. Its name is also its text key and its icon.</summary>
public sealed record TasteStat(string Name, Color Color, TasteStat.Field Level, TasteStat.Field Exp, Func<NMBData, float> ExpRatio)
{
    public static readonly TasteStat Scent =
        new("scent", Color.Hex("#B9A0E0"), nmb => ref nmb.scent, nmb => ref nmb.scent_exp, nmb => nmb.scentExpRatio);

    public static readonly TasteStat Earthy =
        new("earthy", Theme.DarkWood, nmb => ref nmb.earthy, nmb => ref nmb.earthy_exp, nmb => nmb.earthyExpRatio);

    public static readonly TasteStat Sweet =
        new("sweet", Color.Hex("#F5A54A"), nmb => ref nmb.sweet, nmb => ref nmb.sweet_exp, nmb => nmb.sweetExpRatio);

    public static readonly TasteStat Sour =
        new("sour", Color.Hex("#F2D94E"), nmb => ref nmb.sour, nmb => ref nmb.sour_exp, nmb => nmb.sourExpRatio);

    /// <summary>
    /// Must stay below the four fields, since static fields are initialised in textual order.
    /// GrowManager matches levels to rows by this order.
    /// </summary>
    public static readonly IReadOnlyList<TasteStat> All = [Scent, Earthy, Sweet, Sour];

    /// <summary>
    /// Returns a reference, so SetTaste writes straight into the record.
    /// </summary>
    public delegate ref int Field(NMBData nmb);
}
