using System.Text.RegularExpressions;
using Fivefold.Testing;

namespace Fivefold.Game.Tests.Architecture;

/// <summary>Reads from the sources which folder uses which. A folder goes by its namespace.</summary>
internal static class SourceFolders
{
    /// <summary>A file uses the folders that it imports, and those around it whose types it names.</summary>
    public static IEnumerable<(string File, string From, string To)> Uses()
    {
        var sources = Path.Combine(SourceTree.FindRoot(), "src");
        var files = Directory.GetFiles(sources, "*.cs", SearchOption.AllDirectories).Select(Read).ToList();
        files.RemoveAll(file => !file.Folder.StartsWith("Fivefold."));

        // The engine's one accessor is there for all of its folders.
        var types = files.Where(file => file.Name != "GameEngine").ToLookup(file => file.Folder, file => file.Name);
        return
            from file in files
            let names = Regex.Matches(file.Code, @"\w+").Select(match => match.Value).ToHashSet()
            let named = Regex.Matches(file.Code, @"Fivefold(\.\w+)+").Select(match => match.Value).ToHashSet()
            from folder in types
            where file.Folder.StartsWith(folder.Key + ".")
                ? folder.Any(names.Contains)
                : folder.Key != file.Folder
                    && (named.Contains(folder.Key) || folder.Any(type => named.Contains($"{folder.Key}.{type}")))
            select (file.Name, file.Folder, folder.Key);
    }

    private static (string Name, string Folder, string Code) Read(string path)
    {
        var code = Regex.Replace(File.ReadAllText(path), "\"[^\"\n]*\"|//.*", "");
        return (Path.GetFileNameWithoutExtension(path), Regex.Match(code, "namespace (.+);").Groups[1].Value, code);
    }
}
