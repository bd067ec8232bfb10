using ProtoBuf.Meta;

namespace Fivefold.Game.Contracts.Configuration;

/// <summary>The type model behind every protocol-buffer read and write of configuration.</summary>
/// <remarks>
/// The model belongs to the process, which the local services share, and refuses changes to a type once it has been
/// used. So each registration is made once, by whichever thread comes first.
/// </remarks>
public static class ProtobufStatic
{
    private const int IdFieldNumber = 1;

    private static readonly Lock Gate = new();

    public static RuntimeTypeModel Model { get; } = RuntimeTypeModel.Default;

    public static T Read<T>(byte[] message) => Model.Deserialize<T>(new MemoryStream(message));

    public static byte[] Write<T>(T value)
    {
        using var message = new MemoryStream();
        Model.Serialize(message, value);
        return message.ToArray();
    }

    /// <summary>Adds a collection's item type, with its inherited id as field 1. Its own fields start at 2.</summary>
    public static void AddItemType(Type item)
    {
        lock (Gate)
        {
            var message = Model.Add(item, applyDefaultBehaviour: true);
            if (message[IdFieldNumber]?.Name != nameof(IdentifiedItem.id))
            {
                message.Add(IdFieldNumber, nameof(IdentifiedItem.id));
            }
        }
    }

    /// <summary>Lets a type that cannot be annotated travel as another, which converts to and from it.</summary>
    public static void AddSurrogate<T, TSurrogate>()
    {
        lock (Gate)
        {
            if (!Model.GetTypes().Cast<MetaType>().Any(known => known.Type == typeof(T)))
            {
                Model.Add<T>(applyDefaultBehaviour: false).SetSurrogate(typeof(TSurrogate));
            }
        }
    }
}
