using System.Globalization;
using Core.Backend;
using Core.Backend.Api;
using Newtonsoft.Json;

namespace Core.Data;

public abstract partial class PersistentDataClient
{
    /// <summary>The content of a store, as it is posted, fetched and backed up.</summary>
    public sealed class SerializableTagSet
    {
        private const string c_datetimeFormat = "dd/MM/yyyy HH:mm:ss.fff";

        /// <summary>Stands for an answer without a body, which says nothing about the store.</summary>
        internal static readonly SerializableTagSet Absent = new();

        /// <summary>The device's local time at the last save or backup; empty before the first.</summary>
        public string TimeStamp { get; set; } = "";

        public List<string> Names { get; init; } = [];

        public List<string> Values { get; init; } = [];

        internal bool IsSound =>
            Names.Count == Values.Count
            && (
                TimeStamp.Length == 0
                || DateTime.TryParseExact(
                    TimeStamp,
                    c_datetimeFormat,
                    CultureInfo.InvariantCulture,
                    DateTimeStyles.None,
                    out _
                )
            );

        private DateTime Time =>
            DateTime.ParseExact(TimeStamp, c_datetimeFormat, CultureInfo.InvariantCulture);

        internal string? Find(string name) =>
            Names.IndexOf(name) is >= 0 and var index ? Values[index] : null;

        internal void Put(string name, string value)
        {
            if (Names.IndexOf(name) is >= 0 and var index)
            {
                Values[index] = value;
                return;
            }
            Names.Add(name);
            Values.Add(value);
        }

        internal void Stamp() =>
            TimeStamp = DateTime.Now.ToString(c_datetimeFormat, CultureInfo.InvariantCulture);

        internal bool IsNewerThan(SerializableTagSet other) =>
            TimeStamp.Length > 0 && (other.TimeStamp.Length == 0 || Time > other.Time);

        internal string ToJson() => JsonConvert.SerializeObject(this);
    }

    /// <summary>Fetches a store.</summary>
    protected abstract class GetVariablesRequestBase<TSelf> : ApiRequestDefinition<TSelf, SerializableTagSet>
    {
        internal override SerializableTagSet EmptyAnswer => SerializableTagSet.Absent;
    }

    /// <summary>Fetches the store of a schedule.</summary>
    protected abstract class GetScheduleVariablesRequestBase<TSelf> : GetVariablesRequestBase<TSelf>
    {
        [UrlSegmentParameter("schedule_id")]
        public required string ScheduleId { get; init; }
    }

    /// <summary>Replaces a store. Unlike the fetched one, the posted set travels as a text inside the JSON.</summary>
    protected abstract class SetVariablesRequestBase<TSelf>
        : ApiRequestDefinition<TSelf, ResponseHelper.Default>
    {
        public required SerializableTagSet TagSet { get; init; }

        [JsonProperty("data")]
        public string Data => TagSet.ToJson();
    }

    /// <summary>Replaces the store of a schedule.</summary>
    protected abstract class SetScheduleVariablesRequestBase<TSelf> : SetVariablesRequestBase<TSelf>
    {
        [UrlSegmentParameter("schedule_id")]
        public required string ScheduleId { get; init; }
    }
}
