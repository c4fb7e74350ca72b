/*
 * Starts a seeded runtime, loads an empty registered scene and hangs one canvas on it, so UI tests
 * can build widgets and drive them with touches. Pointer helpers write a contact into the
 * runtime's input and then step a frame, so a test can check results as soon as the call returns.
 * Button events land in a Probe's log, and drawn output is read back from the runtime's draw list
 * by its source object.
 */
using System.Numerics;
using Stickbow.Engine.Core;
using Stickbow.Engine.Rendering;
using Stickbow.Engine.Scenes;
using Stickbow.Engine.UI;

namespace Stickbow.Engine.Tests.UI;

/// <summary>A runtime with an active empty scene and one overlay canvas; pointer helpers run real frames.</summary>
internal sealed class UiFixture
{
    public const int Finger = 3;

    public UiFixture(int width = 1280, int height = 720)
    {
        Runtime = new GameRuntime(new RuntimeOptions { Seed = 1 });
        if (width != 1280 || height != 720) Runtime.Screen.SetResolution(width, height, false);
        Runtime.Scenes.Register("Ui", 0, _ => { });
        Runtime.Scenes.LoadScene(0);
        // The scene is asked for by LoadScene and read back after one stepped frame; a null here
        // stops the test at set-up.
        Frame();
        Scene = Runtime.Scenes.ActiveScene ?? throw new InvalidOperationException("scene did not load");
        Canvas = Scene.CreateCanvas("Canvas");
    }

    public GameRuntime Runtime { get; }
    public Scene Scene { get; }
    public Canvas Canvas { get; }

    public Image AddImage(GameObject parent, string name, Vector2 position, Vector2 size)
    {
        var rt = parent.CreateUiChild(name, size);
        rt.AnchoredPosition = position;
        return rt.GameObject.AddComponent(new Image { Color = Color.White });
    }

    /// <summary>A button with its image and counters for its hooks.</summary>
    public Probe AddButton(GameObject parent, string name, Vector2 position, Vector2 size)
    {
        var image = AddImage(parent, name, position, size);
        var button = image.GameObject.AddComponent(new Button());
        var probe = new Probe(button, image);
        // The listeners capture the probe, so it has to exist before they are added. Entries share
        // one list, which keeps the order of events.
        button.OnClick.AddListener(() => probe.Log.Add("click"));
        button.OnPress.AddListener(() => probe.Log.Add("press"));
        button.OnRelease.AddListener(() => probe.Log.Add("release"));
        return probe;
    }

    public void Frame(int count = 1)
    {
        for (var i = 0; i < count; i++) Runtime.Step(1f / 60f);
    }

    /// <summary>
    /// The contact is set before the frame runs, so that same frame processes it. A Tap therefore
    /// costs two frames, one down and one up.
    /// </summary>
    public void Down(Vector2 screen, int finger = Finger) { Runtime.Input.SetContact(finger, screen); Frame(); }
    public void MoveTo(Vector2 screen, int finger = Finger) { Runtime.Input.SetContact(finger, screen); Frame(); }
    public void Up(int finger = Finger) { Runtime.Input.ReleaseContact(finger); Frame(); }
    public void Tap(Vector2 screen) { Down(screen); Up(); }

    /// <summary>
    /// Matches the source by reference, not equality, and a null kind accepts every kind. The
    /// result is a new list in draw order.
    /// </summary>
    public List<DrawCommand> CommandsOf(object source, DrawKind? kind = null)
    {
        var list = new List<DrawCommand>();
        foreach (var c in Runtime.DrawList.Commands)
            if (ReferenceEquals(c.Source, source) && (kind == null || c.Kind == kind)) list.Add(c);
        return list;
    }

    /// <summary>Commands drawn by the canvas, in order.</summary>
    public List<DrawCommand> CanvasCommands(DrawKind kind) => CommandsOf(Canvas, kind);

    public sealed record Probe(Button Button, Image Image)
    {
        public List<string> Log { get; } = new();
        public int Clicks => Log.Count(e => e == "click");
        public GameObject GameObject => Button.GameObject;
    }
}
