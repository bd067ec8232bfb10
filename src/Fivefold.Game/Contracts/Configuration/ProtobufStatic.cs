using ProtoBuf.Meta;

namespace Fivefold.Game.Contracts.Configuration;

/// <summary>The type model behind every protocol-buffer read and write of configuration.</summary>
public static class ProtobufStatic
{
    public static RuntimeTypeModel Model { get; } = RuntimeTypeModel.Default;
}
