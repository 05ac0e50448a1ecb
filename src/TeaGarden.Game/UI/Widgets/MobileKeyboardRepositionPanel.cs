namespace TeaGarden.Game;

/// <summary>Moves its children by an offset while an on-screen keyboard would cover them.</summary>
public sealed class MobileKeyboardRepositionPanel(Vector2 offset, MobileKeyboardSimulator? keyboardSample = null) : Component
{
    Vector2 originAnchoredPosition;

    Vector2 popupAnchoredPosition => originAnchoredPosition + offset;

    protected override void OnCreate() => originAnchoredPosition = Position;

    protected override void OnUpdate() =>
        Position = App.Host.IsKeyboardVisible || keyboardSample?.simulateKeyboardPopup == true
            ? popupAnchoredPosition
            : originAnchoredPosition;
}
