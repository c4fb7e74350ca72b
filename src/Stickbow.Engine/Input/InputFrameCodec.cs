using System.Buffers.Binary;
using System.Numerics;

namespace Stickbow.Engine.Input;

/// <summary>
/// The compact binary form of recorded input, for replay files and for the wire. Layout (version 1,
/// little-endian): a version byte, a varint frame count, then each frame relative to the one before
/// (the first relative to a silent frame with no pads):
/// a header byte with bit 7 set is a run of (low 7 bits + 1) frames that repeat the previous delta and
/// pads and hold nothing else; otherwise its bits say what follows, in this order:
/// 0x01 the delta (float), 0x02 pad 0 and 0x04 pad 1 (a connected byte, stick x, stick y, trigger,
/// a varint of held buttons),
/// 0x08 the wheel (float), 0x10 reports (varint count, then per report a tag byte — kind in bits 0-1,
/// down in bit 2 — and its fields: a contact's zigzag-varint finger and, when down, x and y; a mouse
/// move's x and y; a key's varint code).
/// Reading is strict because the bytes may come from another machine: every count, code and number
/// is bounded, nothing is read past the end or left over, and the only exception is <see cref="InputFormatException"/>.
/// </summary>
public static class InputFrameCodec
{
    public const byte Version = 1;
    /// <summary>Frames one decode accepts unless the caller says otherwise (an hour at 60 frames a second).</summary>
    public const int DefaultMaxFrames = 60 * 60 * 60;
    internal const int MaxRun = 128;
    private const float MaxDelta = 1f;
    private const float MaxCoordinate = 100_000f;
    private const float MaxPadValue = 2f;
    private const float MaxWheel = 1000f;
    private const int MaxFingerId = 1 << 20;
    internal const byte HasDelta = 0x01, HasPad0 = 0x02, HasPad1 = 0x04, HasWheel = 0x08, HasEvents = 0x10, RunBit = 0x80;
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    public static byte[] Encode(InputFrame frame) => Encode(new[] { frame });

    public static byte[] Encode(IReadOnlyList<InputFrame> frames)
    {
        var w = new InputFrameWriter();
        for (var i = 0; i < frames.Count; i++) w.Append(frames[i]);
        return w.ToArray();
    }

    /// <summary>Reads one frame sent on its own.</summary>
    public static InputFrame DecodeOne(ReadOnlySpan<byte> bytes)
    {
        var frames = Decode(bytes, 1);
        if (frames.Count != 1) throw new InputFormatException($"expected one frame, found {frames.Count}");
        return frames[0];
    }

    /// <exception cref="InputFormatException">The bytes are not input this version reads, or hold more than <paramref name="maxFrames"/> frames.</exception>
    public static List<InputFrame> Decode(ReadOnlySpan<byte> bytes, int maxFrames = DefaultMaxFrames)
    {
        var r = new Reader(bytes);
        var version = r.Byte();
        if (version != Version) throw new InputFormatException($"input of format version {version}; this game reads version {Version}");
        var count = r.VarUInt();
        if (count > (uint)maxFrames) throw new InputFormatException($"{count} frames, more than the {maxFrames} allowed");
        var frames = new List<InputFrame>((int)Math.Min(count, 4096u));
        var previous = new InputFrame();
        while (frames.Count < (int)count)
        {
            var header = r.Byte();
            if ((header & RunBit) != 0)
            {
                var run = (header & 0x7F) + 1;
                if (frames.Count + run > (int)count) throw new InputFormatException("a run of empty frames goes past the frame count");
                for (var k = 0; k < run; k++) frames.Add(Repeat(previous));
                continue;
            }
            if ((header & ~(HasDelta | HasPad0 | HasPad1 | HasWheel | HasEvents)) != 0 || header == 0)
                throw new InputFormatException($"frame {frames.Count}: unknown header 0x{header:x2}");
            var f = Repeat(previous);
            if ((header & HasDelta) != 0) f.Delta = r.Float(0f, MaxDelta, "delta");
            if ((header & HasPad0) != 0) f.SetPad(0, ReadPad(ref r));
            if ((header & HasPad1) != 0) f.SetPad(1, ReadPad(ref r));
            if ((header & HasWheel) != 0) f.MouseWheel = r.Float(-MaxWheel, MaxWheel, "wheel");
            if ((header & HasEvents) != 0)
            {
                var n = r.VarUInt();
                if (n == 0 || n > InputFrame.MaxEvents) throw new InputFormatException($"frame {frames.Count}: {n} reports (1 to {InputFrame.MaxEvents} allowed)");
                for (var k = 0; k < (int)n; k++) f.Add(ReadEvent(ref r));
            }
            frames.Add(f);
            previous = f;
        }
        if (!r.AtEnd) throw new InputFormatException($"{r.Remaining} bytes left over after {count} frames");
        return frames;
    }

    // What a frame differs in from the one before; 0 when it only repeats the delta and the pads.
    internal static byte Header(InputFrame f, float previousDelta, in PadSample previous0, in PadSample previous1)
    {
        byte h = 0;
        if (BitConverter.SingleToInt32Bits(f.Delta) != BitConverter.SingleToInt32Bits(previousDelta)) h |= HasDelta;
        if (f.Pad(0) != previous0) h |= HasPad0;
        if (f.Pad(1) != previous1) h |= HasPad1;
        if (BitConverter.SingleToInt32Bits(f.MouseWheel) != 0) h |= HasWheel;
        if (f.Events.Count > 0) h |= HasEvents;
        return h;
    }

    private static InputFrame Repeat(InputFrame previous)
    {
        var f = new InputFrame { Delta = previous.Delta };
        for (var i = 0; i < InputFrame.PadCount; i++) f.SetPad(i, previous.Pad(i));
        return f;
    }

    internal static void WritePad(Writer w, in PadSample p)
    {
        w.Byte(p.Connected ? (byte)1 : (byte)0);
        w.Float(p.LeftStick.X);
        w.Float(p.LeftStick.Y);
        w.Float(p.RightTrigger);
        w.VarUInt(p.Buttons);
    }

    private static PadSample ReadPad(ref Reader r)
    {
        var connected = r.Byte() switch
        {
            0 => false,
            1 => true,
            var b => throw new InputFormatException($"pad connected flag {b}"),
        };
        var x = r.Float(-MaxPadValue, MaxPadValue, "stick x");
        var y = r.Float(-MaxPadValue, MaxPadValue, "stick y");
        var trigger = r.Float(-MaxPadValue, MaxPadValue, "trigger");
        var buttons = r.VarUInt();
        if (buttons >> PadSample.ButtonCount != 0) throw new InputFormatException($"pad buttons 0x{buttons:x} name a button there is not");
        return new PadSample(connected, new Vector2(x, y), trigger, (ushort)buttons);
    }

    internal static void WriteEvent(Writer w, in InputEvent e)
    {
        var tag = (byte)((byte)e.Kind | (e.Down ? 0x04 : 0));
        switch (e.Kind)
        {
            case InputEventKind.Contact:
                w.Byte(tag);
                w.VarUInt((uint)((e.Id << 1) ^ (e.Id >> 31)));
                if (e.Down) { w.Float(e.Position.X); w.Float(e.Position.Y); }
                break;
            case InputEventKind.MouseMove:
                w.Byte((byte)InputEventKind.MouseMove);
                w.Float(e.Position.X);
                w.Float(e.Position.Y);
                break;
            case InputEventKind.MouseButton:
                w.Byte(tag);
                break;
            default:
                w.Byte(tag);
                w.VarUInt((uint)e.Key);
                break;
        }
    }

    private static InputEvent ReadEvent(ref Reader r)
    {
        var tag = r.Byte();
        if ((tag & ~0x07) != 0) throw new InputFormatException($"unknown report tag 0x{tag:x2}");
        var down = (tag & 0x04) != 0;
        switch ((InputEventKind)(tag & 0x03))
        {
            case InputEventKind.Contact:
            {
                var z = r.VarUInt();
                var id = (int)(z >> 1) ^ -(int)(z & 1);
                if (id < -MaxFingerId || id > MaxFingerId) throw new InputFormatException($"finger id {id} out of range");
                return down ? InputEvent.ContactDown(id, ReadPoint(ref r)) : InputEvent.ContactUp(id);
            }
            case InputEventKind.MouseMove:
                if (down) throw new InputFormatException("a mouse move cannot be down");
                return InputEvent.MouseMove(ReadPoint(ref r));
            case InputEventKind.MouseButton:
                return InputEvent.MouseButton(down);
            default:
            {
                var code = r.VarUInt();
                if (code == (uint)Key.None || code >= (uint)KeyCount) throw new InputFormatException($"unknown key code {code}");
                return InputEvent.KeyChange((Key)code, down);
            }
        }
    }

    private static Vector2 ReadPoint(ref Reader r)
        => new(r.Float(-MaxCoordinate, MaxCoordinate, "x"), r.Float(-MaxCoordinate, MaxCoordinate, "y"));

    internal sealed class Writer
    {
        private byte[] _buffer = new byte[256];
        private int _length;

        public void Byte(byte b)
        {
            Ensure(1);
            _buffer[_length++] = b;
        }

        public void Float(float f)
        {
            Ensure(4);
            BinaryPrimitives.WriteSingleLittleEndian(_buffer.AsSpan(_length), f);
            _length += 4;
        }

        public void VarUInt(uint v)
        {
            while (v >= 0x80) { Byte((byte)(v | 0x80)); v >>= 7; }
            Byte((byte)v);
        }

        public int Length => _length;
        public ReadOnlySpan<byte> Written => _buffer.AsSpan(0, _length);
        public void Clear() => _length = 0;
        public byte[] ToArray() => _buffer.AsSpan(0, _length).ToArray();

        private void Ensure(int n)
        {
            if (_length + n > _buffer.Length) Array.Resize(ref _buffer, Math.Max(_buffer.Length * 2, _length + n));
        }
    }

    private ref struct Reader
    {
        private readonly ReadOnlySpan<byte> _bytes;
        private int _at;

        public Reader(ReadOnlySpan<byte> bytes) { _bytes = bytes; _at = 0; }

        public readonly bool AtEnd => _at == _bytes.Length;
        public readonly int Remaining => _bytes.Length - _at;

        public byte Byte()
        {
            if (_at >= _bytes.Length) throw new InputFormatException($"the input ends early, at byte {_at}");
            return _bytes[_at++];
        }

        public float Float(float min, float max, string what)
        {
            if (_bytes.Length - _at < 4) throw new InputFormatException($"the input ends early, at byte {_at}");
            var f = BinaryPrimitives.ReadSingleLittleEndian(_bytes[_at..]);
            _at += 4;
            if (!float.IsFinite(f) || f < min || f > max) throw new InputFormatException($"{what} {f} outside {min} to {max}");
            return f;
        }

        public uint VarUInt()
        {
            uint v = 0;
            for (var shift = 0; shift < 35; shift += 7)
            {
                var b = Byte();
                if (shift == 28 && b > 0x0F) throw new InputFormatException("a number too large");
                v |= (uint)(b & 0x7F) << shift;
                if ((b & 0x80) == 0) return v;
            }
            throw new InputFormatException("a number too large");
        }
    }
}
