using Microsoft.AspNetCore.Http;

namespace Fivefold.Testing.Network;

/// <summary>
/// Stands in front of the local services: records every call and breaks the chosen ones. A path is matched by any piece
/// of it, such as "SaveMyStates"; the empty text matches all. Where several faults are due, the latest added wins.
/// </summary>
public sealed class FaultyNetwork
{
    private readonly Lock _gate = new();
    private readonly List<Rule> _rules = [];
    private readonly List<RecordedCall> _calls = [];
    private readonly HashSet<HttpContext> _faulted = [];

    public IReadOnlyList<RecordedCall> Calls => CallsTo("");

    public IReadOnlyList<RecordedCall> CallsTo(string path)
    {
        lock (_gate)
        {
            return _calls.FindAll(call => call.Path.Contains(path));
        }
    }

    /// <summary>Breaks every call to the path until it is healed.</summary>
    public void Fail(string path, Fault fault) => Add(new Rule(path, fault, 1, int.MaxValue));

    public void FailNext(string path, Fault fault, int times = 1) => Add(new Rule(path, fault, 1, times));

    /// <summary>Breaks only the n-th call to the path from now on, counted from 1.</summary>
    public void FailNth(string path, int n, Fault fault) => Add(new Rule(path, fault, n, n));

    /// <summary>Removes the faults added for exactly this path, or all faults.</summary>
    public void Heal(string? path = null)
    {
        lock (_gate)
        {
            _rules.RemoveAll(rule => path is null || rule.Path == path);
        }
    }

    public void ForgetCalls()
    {
        lock (_gate)
        {
            _calls.Clear();
        }
    }

    /// <summary>Drops every connection until <see cref="ComeUp"/>.</summary>
    public void GoDown() => Fail("", Fault.DropBefore);

    public void ComeUp() => Heal("");

    /// <summary>Breaks off the calls that a fault still holds, which would otherwise delay the server's stop.</summary>
    internal void AbortHeldCalls()
    {
        lock (_gate)
        {
            foreach (var http in _faulted.ToArray())
            {
                http.Abort();
            }
        }
    }

    internal async Task Handle(HttpContext http, RequestDelegate service)
    {
        var fault = Record(http, await ReadCall(http.Request) with { Connection = http.Connection.Id });
        try
        {
            await (fault?.Handle(http, service) ?? service(http));
        }
        finally
        {
            lock (_gate)
            {
                _faulted.Remove(http);
            }
        }
    }

    private static async Task<RecordedCall> ReadCall(HttpRequest request)
    {
        var body = new MemoryStream();
        await request.Body.CopyToAsync(body);
        body.Position = 0;
        request.Body = body;
        var headers = request.Headers.ToDictionary(
            header => header.Key, header => header.Value.ToString(), StringComparer.OrdinalIgnoreCase);
        return new RecordedCall(request.Method, request.Path + request.QueryString, headers, body.ToArray());
    }

    private Fault? Record(HttpContext http, RecordedCall call)
    {
        lock (_gate)
        {
            _calls.Add(call);
            var due = _rules.FindAll(rule => call.Path.Contains(rule.Path) && rule.CountCall());
            var fault = due.LastOrDefault()?.Fault;
            if (fault is not null)
            {
                _faulted.Add(http);
            }

            return fault;
        }
    }

    private void Add(Rule rule)
    {
        lock (_gate)
        {
            _rules.Add(rule);
        }
    }

    private sealed record Rule(string Path, Fault Fault, int FirstCall, int LastCall)
    {
        private int _calls;

        /// <summary>Whether the fault is due for this call.</summary>
        public bool CountCall() => ++_calls >= FirstCall && _calls <= LastCall;
    }
}
