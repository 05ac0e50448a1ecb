namespace TeaGarden.Engine;

/// <summary>A node that is told of presses on itself and on nodes in it.</summary>
public interface IPressTarget
{
    void OnPointerDown(PointerEvent pointer)
    {
    }

    /// <summary>The press is over: the pointer was lifted, or another node's drag took it.</summary>
    void OnPointerUp(PointerEvent pointer)
    {
    }

    /// <summary>The pointer went down and up on the node without a drag between.</summary>
    void OnPointerClick(PointerEvent pointer)
    {
    }
}
