using System.Numerics;
using Stickbow.Engine.Input;

namespace Stickbow.Game.Hosting;

/// <summary>
/// Scripted touches. Points are pixels of the game's screen with the origin at the bottom-left
/// (the same space <see cref="HeadlessGame.WorldToScreen"/> returns). A contact stays down across
/// frames until <see cref="Up"/>; each call takes effect at the next frame.
/// </summary>
public sealed class HeadlessPointer
{
    private readonly Func<InputState> _input;

    internal HeadlessPointer(Func<InputState> input) => _input = input;

    public void Down(Vector2 screenPoint, int finger = InputState.MouseFingerId)
    {
        var input = _input();
        if (finger == InputState.MouseFingerId)
        {
            input.SetMousePosition(screenPoint);
            input.SetMouseButton(true);
        }
        else input.SetContact(finger, screenPoint);
    }

    public void Move(Vector2 screenPoint, int finger = InputState.MouseFingerId)
    {
        var input = _input();
        if (finger == InputState.MouseFingerId) input.SetMousePosition(screenPoint);
        else input.SetContact(finger, screenPoint);
    }

    public void Up(Vector2 screenPoint, int finger = InputState.MouseFingerId)
    {
        var input = _input();
        if (finger == InputState.MouseFingerId)
        {
            input.SetMousePosition(screenPoint);
            input.SetMouseButton(false);
        }
        else input.ReleaseContact(finger);
    }
}
