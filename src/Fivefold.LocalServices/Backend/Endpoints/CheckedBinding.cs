using Google.Protobuf;
using Grpc.Core;
using Microsoft.Extensions.DependencyInjection;

namespace Fivefold.LocalServices.Backend.Endpoints;

/// <summary>
/// Binds an endpoint as its generated code does, but refuses a request message that does not parse as invalid, which
/// is the caller's fault. Left to the server, the parser's own exception would be answered with "unknown" and logged as
/// an error of ours, with its stack trace.
/// </summary>
/// <remarks>Every call of the backend is unary; a method of another kind fails the start in the base class.</remarks>
internal sealed class CheckedBinding(ServerServiceDefinition.Builder definition) : ServiceBinderBase
{
    private static readonly Status Unparsable = new(StatusCode.InvalidArgument, "The request is not a valid message.");

    /// <summary>Makes the endpoint once, with the server's services, for every call: it keeps no state.</summary>
    public static ServerServiceDefinition Of<TEndpoint>(
        IServiceProvider services,
        Action<ServiceBinderBase, TEndpoint> bindGenerated)
        where TEndpoint : class
    {
        var definition = ServerServiceDefinition.CreateBuilder();
        bindGenerated(new CheckedBinding(definition), ActivatorUtilities.CreateInstance<TEndpoint>(services));
        return definition.Build();
    }

    public override void AddMethod<TRequest, TResponse>(
        Method<TRequest, TResponse> method,
        UnaryServerMethod<TRequest, TResponse>? handler)
        where TRequest : class
        where TResponse : class =>
        definition.AddMethod(
            new Method<TRequest, TResponse>(
                method.Type, method.ServiceName, method.Name, Checked(method.RequestMarshaller),
                method.ResponseMarshaller),
            handler!);

    private static Marshaller<T> Checked<T>(Marshaller<T> marshaller) =>
        Marshallers.Create(marshaller.ContextualSerializer, context =>
        {
            try
            {
                return marshaller.ContextualDeserializer(context);
            }
            catch (InvalidProtocolBufferException)
            {
                throw new RpcException(Unparsable);
            }
        });
}
