namespace TeaGarden.Backend;

/// <summary>What the single-device check needs to know of a write: who makes it, and whether it replaces the document or one field.</summary>
readonly record struct PlayerWrite(string? AdmissionToken, string? Field)
{
    public bool IsWhole => Field == null;

    public static PlayerWrite Whole(string? admissionToken) => new(admissionToken, null);
}
