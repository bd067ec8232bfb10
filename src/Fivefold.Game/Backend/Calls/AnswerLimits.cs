using System.Net;

namespace Fivefold.Game.Backend.Calls;

/// <summary>
/// What a gRPC-Web answer may cost the game: how long the host may keep it waiting, and how large it may grow.
/// </summary>
/// <remarks>
/// <para>
/// The wait is bounded by the host's silence, not by the length of the exchange: <paramref name="silence"/> runs from
/// the request until the answer begins, and again in each wait for the next part of the answer (a
/// <see cref="SilenceTimer"/>). A timer over the whole call would cap what can arrive at the link's speed times the
/// timer, and on a slow link no sign-in would ever end.
/// </para>
/// <para>
/// The frames of the answer are read through a <see cref="FrameReader"/>, which holds their size to the limits.
/// </para>
/// </remarks>
internal sealed class AnswerLimits(HttpMessageHandler transport, TimeSpan silence) : DelegatingHandler(transport)
{
    protected override async Task<HttpResponseMessage> SendAsync(
        HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var timer = new SilenceTimer(silence);
        try
        {
            var response = await timer.Answer(token => base.SendAsync(request, token), cancellationToken)
                .ConfigureAwait(false);
            response.Content = new FramedContent(response.Content, timer);
            return response;
        }
        catch
        {
            timer.Dispose();
            throw;
        }
    }

    /// <summary>The answer's content, read through a <see cref="FrameReader"/>, with the same headers.</summary>
    private sealed class FramedContent : HttpContent
    {
        private readonly HttpContent _inner;
        private readonly SilenceTimer _silence;

        public FramedContent(HttpContent inner, SilenceTimer silence)
        {
            (_inner, _silence) = (inner, silence);
            foreach (var (name, values) in inner.Headers.NonValidated)
            {
                Headers.TryAddWithoutValidation(name, values);
            }
        }

        protected override async Task<Stream> CreateContentReadStreamAsync(CancellationToken cancellationToken) =>
            new FrameReader(
                await _inner.ReadAsStreamAsync(cancellationToken).ConfigureAwait(false), _silence);

        protected override Task<Stream> CreateContentReadStreamAsync() =>
            CreateContentReadStreamAsync(CancellationToken.None);

        protected override async Task SerializeToStreamAsync(
            Stream stream, TransportContext? context, CancellationToken cancellationToken)
        {
            await using var reader = await CreateContentReadStreamAsync(cancellationToken).ConfigureAwait(false);
            await reader.CopyToAsync(stream, cancellationToken).ConfigureAwait(false);
        }

        protected override Task SerializeToStreamAsync(Stream stream, TransportContext? context) =>
            SerializeToStreamAsync(stream, context, CancellationToken.None);

        protected override bool TryComputeLength(out long length)
        {
            length = 0;
            return false;
        }

        protected override void Dispose(bool disposing)
        {
            if (disposing)
            {
                _inner.Dispose();
                _silence.Dispose();
            }

            base.Dispose(disposing);
        }
    }
}
