/*
 * Reads, writes and refreshes the product's global and schedule variables, taking keys and values
 * from the stored fields and putting results into the two texts or the number list. On creation it
 * logs in with the access token of the developer settings. The buttons also need the product to
 * have been fetched, because the first use of Product.Variables throws without it.
 */
using Core;
using Core.Data;
using Engine.UI.Texts;

/// <summary>Lets a developer try the product's variables by hand; its methods are meant for buttons.</summary>
public sealed class TestProductVariables : Component
{
    private const string Nothing = "Nothing";

    [Stored]
    public string globalKey = "";

    [Stored]
    public string globalValue = "";

    [Stored]
    public string scheduleKey = "";

    [Stored]
    public string scheduleValue = "";

    [Stored]
    public string keyComplexGlobal = "";

    [Stored]
    public List<int> numbers = [];

    [Stored]
    public required Text globalText;

    [Stored]
    public required Text scheduleText;

    public void RefreshProductGlobal() => Product.Variables.Global.Refresh();

    public void RefreshProductSchedule() => Product.Variables.Schedule.Refresh();

    public void GetGlobalScoped() =>
        globalText.Content = Product.Variables.Global.GetString(globalKey, Nothing);

    public void GetScheduleScoped() =>
        scheduleText.Content = Product.Variables.Schedule.GetString(scheduleKey, Nothing);

    public void SetGlobalScoped() => Product.Variables.Global.SetString(globalKey, globalValue);

    public void SetScheduleScoped() => Product.Variables.Schedule.SetString(scheduleKey, scheduleValue);

    /// <summary>
    /// A null result becomes an empty list, so numbers stays usable.
    /// </summary>
    public void GetComplexGlobalScope() =>
        numbers = Product.Variables.Global.Get<List<int>>(keyComplexGlobal) ?? [];

    public void SetComplexGlobalScope() => Product.Variables.Global.Set(keyComplexGlobal, numbers);

    /// <summary>
    /// Reads once the refresh has resolved, so that the list comes from the refreshed store.
    /// </summary>
    public void RefreshGetComplex() => Product.Variables.Global.Refresh().Then(GetComplexGlobalScope);

    protected override void WhenCreated() =>
        User.Initialize(Settings.Get<DeveloperSettings>().AccessToken)
            .Then(_ => PlatformLog.Message("Auto logged in"));
}
