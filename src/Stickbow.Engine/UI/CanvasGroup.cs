using Stickbow.Engine.Core;

namespace Stickbow.Engine.UI;

/// <summary>Fades a whole subtree and decides whether it takes pointers (panel fades, locked panels).</summary>
public sealed class CanvasGroup : Behaviour
{
    private float _alpha = 1f;

    public float Alpha { get => _alpha; set => _alpha = Math.Clamp(value, 0f, 1f); }
    /// <summary>False lets pointers pass through the subtree to what lies beneath.</summary>
    public bool BlocksRaycasts { get; set; } = true;
    /// <summary>False keeps the subtree's buttons and scroll views from reacting (they still block).</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>True unless an enabled group at or above <paramref name="t"/> is not interactable.</summary>
    internal static bool AllowInteraction(Transform t)
    {
        for (Transform? at = t; at != null; at = at.Parent)
            if (at.GameObject.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true, Interactable: false }) return false;
        return true;
    }
}
