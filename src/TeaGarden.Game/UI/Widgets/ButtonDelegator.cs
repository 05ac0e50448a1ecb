/*
 * Passes the pointer events that reach this node on to realButton, and drops them while that field
 * is null, so the target may be set or cleared later.
 */
namespace TeaGarden.Game;

/// <summary>A rectangle whose presses go to a button elsewhere.</summary>
public sealed class ButtonDelegator : Node, IPressTarget
{
    public Button? realButton;

    public ButtonDelegator(Button? realButton = null) => (this.realButton, TakesPointer) = (realButton, true);

    public void OnPointerDown(PointerEvent pointer) => realButton?.OnPointerDown(pointer);

    public void OnPointerUp(PointerEvent pointer) => realButton?.OnPointerUp(pointer);

    public void OnPointerClick(PointerEvent pointer) => realButton?.OnPointerClick(pointer);
}
