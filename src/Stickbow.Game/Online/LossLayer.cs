using System.Net;
using LiteNetLib.Layers;

namespace Stickbow.Game.Online;

/// <summary>Drops a share of the arriving datagrams before the reliable layer sees them, as a poor network would.</summary>
internal sealed class LossLayer(int percent, int seed) : PacketLayerBase(0)
{
    private readonly Random _dice = new(seed);

    public override void ProcessInboundPacket(ref IPEndPoint endPoint, ref byte[] data, ref int length)
    {
        if (percent > 0 && _dice.Next(100) < percent) length = 0;
    }

    public override void ProcessOutBoundPacket(ref IPEndPoint endPoint, ref byte[] data, ref int offset, ref int length) { }
}
