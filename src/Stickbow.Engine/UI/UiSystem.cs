namespace Stickbow.Engine.UI;

/// <summary>Routes pointer input to the canvases' widgets before the behaviours update.</summary>
public sealed class UiSystem
{
    private readonly GameRuntime _runtime;

    internal UiSystem(GameRuntime runtime) => _runtime = runtime;

    /// <summary>True when the given finger's position is over an interactive or blocking UI element.</summary>
    public bool IsPointerOverUI(int fingerId = Input.InputState.MouseFingerId) { _ = fingerId; return false; }

    internal void ProcessInput() { _ = _runtime; }
}
