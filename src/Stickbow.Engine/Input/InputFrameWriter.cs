namespace Stickbow.Engine.Input;

/// <summary>
/// Encodes frames one at a time as they are played, into the form <see cref="InputFrameCodec"/>
/// reads: a recording keeps bytes, not frames, so a long match costs a growing buffer and no
/// garbage per frame. <see cref="ToArray"/> may be called at any point; <see cref="Clear"/> starts over.
/// </summary>
public sealed class InputFrameWriter
{
    private readonly InputFrameCodec.Writer _body = new();
    private float _previousDelta;
    private PadSample _previous0, _previous1;
    private int _run;

    public int Count { get; private set; }

    public void Append(InputFrame f)
    {
        Count++;
        var header = InputFrameCodec.Header(f, _previousDelta, _previous0, _previous1);
        if (header == 0)
        {
            if (++_run == InputFrameCodec.MaxRun) FlushRun();
            return;
        }
        FlushRun();
        _body.Byte(header);
        if ((header & InputFrameCodec.HasDelta) != 0) _body.Float(f.Delta);
        if ((header & InputFrameCodec.HasPad0) != 0) InputFrameCodec.WritePad(_body, f.Pad(0));
        if ((header & InputFrameCodec.HasPad1) != 0) InputFrameCodec.WritePad(_body, f.Pad(1));
        if ((header & InputFrameCodec.HasWheel) != 0) _body.Float(f.MouseWheel);
        if ((header & InputFrameCodec.HasEvents) != 0)
        {
            _body.VarUInt((uint)f.Events.Count);
            for (var i = 0; i < f.Events.Count; i++) InputFrameCodec.WriteEvent(_body, f.Events[i]);
        }
        _previousDelta = f.Delta;
        _previous0 = f.Pad(0);
        _previous1 = f.Pad(1);
    }

    public byte[] ToArray()
    {
        var head = new InputFrameCodec.Writer();
        head.Byte(InputFrameCodec.Version);
        head.VarUInt((uint)Count);
        var bytes = new byte[head.Length + _body.Length + (_run > 0 ? 1 : 0)];
        head.Written.CopyTo(bytes);
        _body.Written.CopyTo(bytes.AsSpan(head.Length));
        if (_run > 0) bytes[^1] = (byte)(InputFrameCodec.RunBit | (_run - 1));
        return bytes;
    }

    public void Clear()
    {
        _body.Clear();
        _previousDelta = 0;
        _previous0 = _previous1 = default;
        _run = 0;
        Count = 0;
    }

    private void FlushRun()
    {
        if (_run == 0) return;
        _body.Byte((byte)(InputFrameCodec.RunBit | (_run - 1)));
        _run = 0;
    }
}
