/*
 * Reads and saves a user's variables on the server through two nested clients, one for the set
 * shared by all schedules and one for the set of a single schedule. Each gives its base class a
 * GET and a POST request on the same path. The schedule client must be made with its own Create,
 * because its path, its reachability and its backup key all depend on the schedule id.
 */
using System.Globalization;
using Core.Backend;
using Core.Backend.Api;
using Core.Data;
using Engine.Promises;

namespace Core;

public sealed partial class User
{
    /// <summary>The user's variables that hold in every schedule.</summary>
    public sealed class UserGlobalVariablesClient : PeristentGlobalDataClient
    {
        private const string Path = "/users/me/prefs";

        protected override Promise<ApiRequestResponse<SerializableTagSet>> RequestOnlineData() =>
            API.Request(new GetUserVariablesRequest());

        protected override Promise<ApiRequestResponse<ResponseHelper.Default>> PostOnlineData(
            SerializableTagSet data
        ) => API.Request(new PostUserVariablesRequest { TagSet = data });

        [ApiRequestPath(Path, HttpMethod.Get, TokenRequirement.AccessAndApi)]
        private sealed class GetUserVariablesRequest : GetVariablesRequestBase<GetUserVariablesRequest>;

        [ApiRequestPath(Path, HttpMethod.Post, TokenRequirement.AccessAndApi)]
        private sealed class PostUserVariablesRequest : SetVariablesRequestBase<PostUserVariablesRequest>;
    }

    /// <summary>The user's variables of one schedule, backed up on the device while they cannot be saved.</summary>
    public sealed class UserScheduleVariablesClient : PersistentDataClient
    {
        private const string Path = "/users/me/prefs/{schedule_id}";

        // Kept, because a post may fail after another user has logged in.
        private readonly int userId = Id;
        /// <summary>
        /// Stays 0 until Create assigns it, and 0 stands for "no schedule yet".
        /// </summary>
        private int scheduleId;

        /// <summary>
        /// The id is tested first, so a client without a schedule reports itself unreachable and
        /// the base class is not asked.
        /// </summary>
        protected override bool IsEndpointReachable => scheduleId > 0 && base.IsEndpointReachable;

        protected override bool UseOfflineBackups => true;

        /// <summary>
        /// Both ids are in the key, so two users or two schedules on one device do not overwrite
        /// each other's backups: user 7 with schedule 42 gives "OnlinePrefsBackup7.42". A new
        /// format would leave backups under the old keys unfound.
        /// </summary>
        protected override string BackupKey =>
            FormattableString.Invariant($"OnlinePrefsBackup{userId}.{scheduleId}");

        private string ScheduleText => scheduleId.ToString(CultureInfo.InvariantCulture);

        public static UserScheduleVariablesClient Create(int scheduleId)
        {
            if (scheduleId <= 0)
                throw new ArgumentOutOfRangeException(nameof(scheduleId), scheduleId, "Invalid schedule id");
            // The generic Create takes no schedule, so the id is assigned afterwards and code that
            // runs during creation still sees 0.
            var client = Create<UserScheduleVariablesClient>();
            client.scheduleId = scheduleId;
            return client;
        }

        protected override Promise<ApiRequestResponse<SerializableTagSet>> RequestOnlineData() =>
            API.Request(new GetUserScheduleVariablesRequest { ScheduleId = ScheduleText });

        protected override Promise<ApiRequestResponse<ResponseHelper.Default>> PostOnlineData(
            SerializableTagSet data
        ) => API.Request(new SetUserScheduleVariablesRequest { ScheduleId = ScheduleText, TagSet = data });

        [ApiRequestPath(Path, HttpMethod.Get, TokenRequirement.AccessAndApi)]
        private sealed class GetUserScheduleVariablesRequest
            : GetScheduleVariablesRequestBase<GetUserScheduleVariablesRequest>;

        [ApiRequestPath(Path, HttpMethod.Post, TokenRequirement.AccessAndApi)]
        private sealed class SetUserScheduleVariablesRequest
            : SetScheduleVariablesRequestBase<SetUserScheduleVariablesRequest>;
    }
}
