/*
 * Keeps a JSON store of names and values for each pair of owner and scope in the variables table.
 * The two paths share Load and Save and differ only in the owner: the user's own id, or 0 for the
 * product, whose store is common to the users. Scope turns the optional schedule id into the
 * second half of the key before either runs.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using PracticeServer.Http;
using PracticeServer.Sample;
using PracticeServer.Storage;

namespace PracticeServer.Routes;

/// <summary>The variable stores of each user and of the product, global and per schedule.</summary>
internal sealed class VariableRoutes(Database data, SampleCompany sample)
{
    private const int ProductOwner = 0;
    private const int GlobalScope = 0;

    public void Map(Router router)
    {
        Map(router, "/users/me/prefs/{schedule_id?}", me => me.Id);
        Map(router, "/products/current/prefs/{schedule_id?}", _ => ProductOwner);
    }

    private void Map(Router router, string path, Func<Account, int> owner)
    {
        router.ForUser("GET", path, (call, me) => Load(owner(me), Scope(call)));
        router.ForUser("POST", path, (call, me) => Save(owner(me), Scope(call), call.Read<Upload>().Data));
    }

    /// <summary>
    /// The optional text is asked for first, so that the number is read only when the path holds
    /// one. No id means the global scope, and the sample's schedule is the only other one accepted.
    /// </summary>
    private int Scope(Call call) =>
        call.OptionalText("schedule_id") is null ? GlobalScope
        : call.Number("schedule_id") == sample.ScheduleId ? sample.ScheduleId
        : throw Refusal.NotFound("There is no such schedule.");

    private Reply Load(int owner, int scope)
    {
        var stored = data.Query(
            $"SELECT data FROM variables WHERE user_id = {owner} AND schedule_id = {scope}",
            row => row.GetString(0)
        );
        // An owner with nothing stored gets an empty object, not a 404.
        return Reply.Text(stored.FirstOrDefault("{}"), "application/json");
    }

    private Reply Save(int owner, int scope, string json)
    {
        // Checked and written afresh, because a store that cannot be read back would fail every later sign-in.
        var store = Call.Parse<Store>(json);
        // Names and values are paired by position, so two names with one value are refused. A
        // value may be null, a name may not.
        if (store.Names.Length != store.Values.Length || store.Names.Contains(null))
            throw Refusal.Malformed("'data' must hold a name for each of its 'Values'.");
        var text = JsonSerializer.Serialize(store);
        // Nothing is merged with the earlier store, so an upload has to carry all the pairs that
        // are to be kept.
        data.Run($"INSERT OR REPLACE INTO variables VALUES ({owner}, {scope}, {text})");
        return Reply.Success;
    }

    private sealed record Upload(string Data);

    /// <summary>
    /// The attributes fix the spelling of the keys, so that the text stored, which Load returns as
    /// it is, keeps these capitals.
    /// </summary>
    private sealed record Store(
        [property: JsonPropertyName("Names")] string?[] Names,
        [property: JsonPropertyName("Values")] string?[] Values,
        [property: JsonPropertyName("TimeStamp")] string TimeStamp = ""
    );
}
