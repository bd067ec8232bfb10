using System.Text.Json;
using System.Text.Json.Serialization;
using Fivefold.Engine.Storage;
using Fivefold.Game.Contracts.Configuration;

namespace Fivefold.LocalServices.Configuration;

/// <summary>Reads a designer's file into the game's own record, to catch a mistake where it was made.</summary>
internal static class ContentFile
{
    // Stricter than the game about keys: here an unknown or repeated one is a typing mistake.
    private static readonly JsonSerializerOptions Options = new(ConfigJson.Options)
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        AllowDuplicateProperties = false,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    /// <exception cref="ContentException">The file is missing or malformed.</exception>
    public static T Read<T>(string path)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(File.ReadAllText(path), Options)
                ?? throw new ContentException(path, "The file holds only null.");
        }
        catch (JsonException error)
        {
            // The reader appends its own, zero-based, account of the place.
            var problem = error.Message.Split(" Path: ")[0];
            var place = $"line {error.LineNumber + 1}, column {error.BytePositionInLine + 1} ({error.Path})";
            throw new ContentException($"{path}, {place}", problem);
        }
        catch (Exception error) when (SafeFiles.IsDiskFailure(error))
        {
            throw new ContentException(path, error.Message);
        }
    }
}

/// <summary>A content file that cannot be published. The message names the file and the place in it.</summary>
public sealed class ContentException(string place, string problem) : Exception($"{place}: {problem}");
