/*
 * Gives access to the product's shared variables through one lazily built client that joins a
 * global store with a store for the current schedule. The first read of Variables builds it from
 * App.Info.Product, and later reads reuse it until the process state is reset. The two nested
 * clients supply the requests that load and save their variables, and the schedule client puts its
 * schedule id into both.
 */
using System.Globalization;
using Core.Backend;
using Core.Backend.Api;
using Engine.Promises;

namespace Core.Data;

/// <summary>The variables that all users of the product share.</summary>
public static class Product
{
    private static OnlineVariablesClient? variables;

    /// <summary>
    /// The static constructor runs before Variables can first be read, so the handler is in place
    /// before there is a client to drop. After a reset, the next read builds a new one from the
    /// product known then.
    /// </summary>
    static Product() => ProcessState.OnReset(() => variables = null);

    /// <summary>Made on first use, which must come after <see cref="App.Initialize"/>. Each store loads by itself.</summary>
    public static IPeristentVariables Variables => variables ??= CreateVariables();

    private static OnlineVariablesClient CreateVariables()
    {
        // Throwing here leaves the cached field null, so a later read tries again.
        var product =
            App.Info.Product ?? throw new InvalidOperationException("The product has not been fetched yet.");
        var schedule = ProductScheduleVariablesClient.Create(product.RequireScheduleId());
        // Takes the factory as well as the current schedule's store, so that a store can be made
        // for another schedule id.
        return new(
            PersistentDataClient.Create<ProductGlobalVariablesClient>(),
            schedule,
            ProductScheduleVariablesClient.Create
        );
    }

    /// <summary>The product's variables that hold in every schedule.</summary>
    public sealed class ProductGlobalVariablesClient : PeristentGlobalDataClient
    {
        private const string Path = "/products/current/prefs";

        protected override Promise<ApiRequestResponse<SerializableTagSet>> RequestOnlineData() =>
            API.Request(new GetProductVariablesRequest());

        protected override Promise<ApiRequestResponse<ResponseHelper.Default>> PostOnlineData(
            SerializableTagSet data
        ) => API.Request(new SetProductVariablesRequest { TagSet = data });

        [ApiRequestPath(Path, HttpMethod.Get, TokenRequirement.AccessAndApi)]
        private sealed class GetProductVariablesRequest : GetVariablesRequestBase<GetProductVariablesRequest>;

        [ApiRequestPath(Path, HttpMethod.Post, TokenRequirement.AccessAndApi)]
        private sealed class SetProductVariablesRequest : SetVariablesRequestBase<SetProductVariablesRequest>;
    }

    /// <summary>The product's variables of one schedule.</summary>
    public sealed class ProductScheduleVariablesClient : PersistentDataClient
    {
        private const string Path = "/products/current/prefs/{schedule_id}";

        /// <summary>
        /// Filled in by Create(int) after construction, since the generic factory takes no id. Both
        /// requests read it when they are built.
        /// </summary>
        private string scheduleId = "";

        protected override bool UseOfflineBackups => false;

        public static ProductScheduleVariablesClient Create(int scheduleId)
        {
            var client = Create<ProductScheduleVariablesClient>();
            // The invariant culture keeps the id's text independent of the device's number format.
            client.scheduleId = scheduleId.ToString(CultureInfo.InvariantCulture);
            return client;
        }

        protected override Promise<ApiRequestResponse<SerializableTagSet>> RequestOnlineData() =>
            API.Request(new GetProductVariablesRequest { ScheduleId = scheduleId });

        protected override Promise<ApiRequestResponse<ResponseHelper.Default>> PostOnlineData(
            SerializableTagSet data
        ) => API.Request(new SetProductVariablesRequest { ScheduleId = scheduleId, TagSet = data });

        [ApiRequestPath(Path, HttpMethod.Get, TokenRequirement.AccessAndApi)]
        private sealed class GetProductVariablesRequest
            : GetScheduleVariablesRequestBase<GetProductVariablesRequest>;

        [ApiRequestPath(Path, HttpMethod.Post, TokenRequirement.AccessAndApi)]
        private sealed class SetProductVariablesRequest
            : SetScheduleVariablesRequestBase<SetProductVariablesRequest>;
    }
}
