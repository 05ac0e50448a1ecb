namespace TeaGarden.Backend;

/// <summary>What may be done at a path.</summary>
[Flags]
enum Access
{
    None = 0,
    Read = 1,
    Write = 2,
    Delete = 4,
}
