/*
 * Checks that SafeName refuses names that could leave their folder or that a file system treats
 * specially, and accepts ordinary ones, including Cyrillic letters.
 */
using Fivefold.Engine.Storage;

namespace Fivefold.Engine.Tests.Storage;

public sealed class SafeNameTests
{
    [Fact]
    public void OnlyNamesThatStayInTheirFolderAreSafe()
    {
        string?[] unsafeNames =
            [null, "", ".", "..", "../up", "/root", @"a\b", "C:x", "a\0b", "a\nb", "name ", "NUL.json", new('é', 101)];

        Assert.DoesNotContain(unsafeNames, SafeName.IsSafe);
        Assert.All(["UserData", "B 2", "a..b", "console", "данные"], name => Assert.True(SafeName.IsSafe(name)));
    }
}
