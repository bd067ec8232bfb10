using System.Runtime.Serialization;

namespace Fivefold.Game.Core.Helpers;

/// <summary>Copies whole object graphs.</summary>
public static class DeepCopy
{
    /// <summary>A copy that shares nothing mutable with the value. Shared objects and cycles are reproduced.</summary>
    /// <remarks>It goes through a buffer, so everything reachable must be storable.</remarks>
    public static T DeepClone<T>(T value)
    {
        // Goal counters are plain numbers: spare the level's first frame the serialiser's warm-up.
        if (value is null or string or Enum || value.GetType().IsPrimitive)
        {
            return value;
        }

        var settings = new DataContractSerializerSettings { PreserveObjectReferences = true };
        var serializer = new DataContractSerializer(value.GetType(), settings);
        using var buffer = new MemoryStream();
        serializer.WriteObject(buffer, value);
        buffer.Position = 0;
        return (T)serializer.ReadObject(buffer)!;
    }
}
