using System.Diagnostics;
using Fivefold.Testing.Network;

namespace Fivefold.LocalServices.Tests;

/// <summary>Programs of the player's account and of another ask the services for a page, some in a namespace.</summary>
public sealed class AccountTests
{
    private const string Ask = """
        printf 'GET / HTTP/1.1\r\nHost: localhost\r\nConnection: close\r\n\r\n' \
            | timeout 20 openssl s_client -quiet -connect "127.0.0.1:$0" 2>/dev/null | head -n 1
        """;

    // The player's programs in a user namespace, as containers run them, are the player's wherever it maps the account
    // to, or if it maps none. Another account's are not, even as the superuser of a namespace of its own.
    [AnotherAccountTheory]
    [InlineData(true, new string[0])]
    [InlineData(true, new[] { "unshare", "--user", "--map-root-user" })]
    [InlineData(true, new[] { "unshare", "--user" })]
    [InlineData(false, new[] { "setpriv", "--reuid=65534", "--regid=65534", "--clear-groups" })]
    [InlineData(false, new[] { "setpriv", "--reuid=65534", "--regid=65534", "--clear-groups", "unshare", "--user", "-r" })]
    public async Task OnlyTheAccountThatRunsTheServicesIsServed(bool served, string[] account)
    {
        using var services = new TestServices(new() { Recorded = false });
        var start = new ProcessStartInfo(account.FirstOrDefault() ?? "bash")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var argument in account.Skip(1).Concat(account.Length == 0 ? [] : ["bash"]))
        {
            start.ArgumentList.Add(argument);
        }

        foreach (var argument in new[] { "-c", Ask, $"{services.Host.Address.Port}" })
        {
            start.ArgumentList.Add(argument);
        }

        using var program = Process.Start(start)!;
        var answer = await program.StandardOutput.ReadToEndAsync();
        var errors = await program.StandardError.ReadToEndAsync();
        await program.WaitForExitAsync();

        Assert.True(program.ExitCode == 0, errors);
        Assert.Equal(served, answer.StartsWith("HTTP/1.1 "));
        var closed = services.Log.Messages.Where(message => message.Contains("Closed a connection of another account"));
        Assert.Equal(served ? 0 : 1, closed.Count());
    }
}
