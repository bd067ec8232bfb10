using System.Text.Json;
using Fivefold.Engine.Storage;
using Fivefold.LocalServices.Diagnostics;
using Google.Protobuf;
using Google.Protobuf.WellKnownTypes;
using Norvane.Protocol.Functional.Configstorage.V1;

namespace Fivefold.LocalServices.Backend.Stores;

/// <summary>The app configuration, read from the content folder each time that it is asked for.</summary>
internal sealed class AppConfigFile(string contentFolder, ServiceLog log)
{
    public const string Key = "AppConfig";

    private readonly string _path = Path.Combine(contentFolder, "app-config.json");

    public Config Read() => new() { Key = Key, Version = 1, StructValue = ReadFields() };

    private Struct ReadFields()
    {
        try
        {
            // The framework's parser goes first because its errors name the line.
            using var json = JsonDocument.Parse(File.ReadAllText(_path));
            return Struct.Parser.ParseJson(json.RootElement.GetRawText());
        }
        catch (Exception exception) when (
            exception is JsonException or InvalidProtocolBufferException || SafeFiles.IsDiskFailure(exception))
        {
            // The game has a default for every key, so a bad file need not keep anyone from playing.
            log.Error($"{_path} cannot be read, so the app configuration is empty: {exception.Message}");
            return new Struct();
        }
    }
}
