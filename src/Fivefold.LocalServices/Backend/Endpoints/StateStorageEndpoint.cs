using Fivefold.LocalServices.Backend.Stores;
using Fivefold.LocalServices.Hosting;
using Grpc.Core;
using Norvane.Protocol.Functional.Statestorage.V1;
using static Norvane.Protocol.Functional.Statestorage.V1.StateStorageErrorReason;

namespace Fivefold.LocalServices.Backend.Endpoints;

/// <summary>Reads and saves the caller's own states.</summary>
internal sealed class StateStorageEndpoint(StateStore states, ServiceContext host)
    : StateStorageV1Service.StateStorageV1ServiceBase
{
    public override Task<ListMyStatesResponse> ListMyStates(ListMyStatesRequest request, ServerCallContext context) =>
        Task.FromResult(new ListMyStatesResponse { States = { states.List(AccessCheck.CallerOf(context).UserUid) } });

    public override Task<GetMyStateResponse> GetMyState(GetMyStateRequest request, ServerCallContext context) =>
        Task.FromResult(new GetMyStateResponse
        {
            State = states.Find(AccessCheck.CallerOf(context).UserUid, request.Key)
                ?? throw Refusal.Of(StatusCode.NotFound, StateNotFound, "No state has that key."),
        });

    public override Task<SaveMyStatesResponse> SaveMyStates(SaveMyStatesRequest request, ServerCallContext context)
    {
        Refusal.Require(request.States.All(state => state.Key.Length > 0), "key", ValidationError);
        return states.Save(AccessCheck.CallerOf(context).UserUid, request.States, request.Force) switch
        {
            SaveOutcome.Saved => Task.FromResult(new SaveMyStatesResponse()),
            SaveOutcome.Stale => throw Refusal.Of(
                StatusCode.FailedPrecondition, StaleVersion, "A newer version is already saved."),
            _ => throw Refusal.TooLarge(host.Log, request, ValidationError),
        };
    }
}
