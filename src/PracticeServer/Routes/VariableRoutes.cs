using System.Text.Json;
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
        return Reply.Text(stored.FirstOrDefault("{}"), "application/json");
    }

    private Reply Save(int owner, int scope, string json)
    {
        // Checked here because a store that cannot be read back would fail every later sign-in.
        if (
            Call.Parse<JsonElement>(json) is not { ValueKind: JsonValueKind.Object } store
            || CountTexts(store, "Names") != CountTexts(store, "Values")
        )
            throw Refusal.Malformed("'data' must hold as many 'Values' as 'Names'.");
        data.Run($"INSERT OR REPLACE INTO variables VALUES ({owner}, {scope}, {json})");
        return Reply.Success;
    }

    private static int CountTexts(JsonElement store, string member) =>
        store.TryGetProperty(member, out var list)
            ? Call.Parse<string?[]>(list.GetRawText()).Length
            : throw Refusal.Malformed($"'data' has no '{member}'.");

    private sealed record Upload(string Data);
}
