using System.Numerics;
using Fivefold.Game.Contracts.Configuration;
using Fivefold.Game.Core.Injection;
using ProtoBuf;

namespace Fivefold.Game.Configuration.Loading;

/// <summary>Teaches the protocol-buffer model the engine's types, so that records can hold them.</summary>
public sealed class ProtobufTypesRegistrar : IInitializable
{
    public void Initialize() => ProtobufStatic.AddSurrogate<Vector2, Vector2Surrogate>();
}

/// <summary>Stands in for a <see cref="Vector2"/> on the wire.</summary>
[ProtoContract]
public struct Vector2Surrogate
{
    [ProtoMember(1)] public float x;
    [ProtoMember(2)] public float y;

    public static implicit operator Vector2(Vector2Surrogate surrogate) => new(surrogate.x, surrogate.y);

    public static implicit operator Vector2Surrogate(Vector2 vector) => new() { x = vector.X, y = vector.Y };
}
