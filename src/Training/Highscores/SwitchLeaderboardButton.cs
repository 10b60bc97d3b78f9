using Core;
using Engine.UI.Texts;

namespace ScenarioSelection;

/// <summary>Flips the highscores between the company's list and the department's. Its title names the list that the next press shows.</summary>
public sealed class SwitchLeaderboardButton : Component
{
    public const string tokenTitleCompany = "title_leaderboard_company";
    public const string tokenTitleDepartment = "title_leaderboard_department";

    /// <summary>Heads the highscores while the company's list shows.</summary>
    public const string tokenHeadingCompany = "summary.highscores_company";

    /// <summary>Heads the highscores while the department's list shows.</summary>
    public const string tokenHeadingDepartment = "summary.highscores_department";

    [Stored]
    public SceneObject? departmentLeaderboard;

    [Stored]
    public SceneObject? companyLeaderboard;

    [Stored]
    public TextGraphic? buttonTitle;

    /// <summary>
    /// Names the list that shows, so that a trainee who chose their shop's, and finds it again on the next results,
    /// sees whose board it is.
    /// </summary>
    [Stored]
    public TextGraphic? heading;

    public bool ShowsDepartment => departmentLeaderboard?.IsActive == true;

    public void SwitchLeaderboards()
    {
        bool toDepartment = !ShowsDepartment;
        departmentLeaderboard?.SetActive(toDepartment);
        companyLeaderboard?.SetActive(!toDepartment);
        SetTitle(toDepartment ? tokenTitleCompany : tokenTitleDepartment);
        SetHeading();
    }

    protected override void WhenStarted()
    {
        base.WhenStarted();
        departmentLeaderboard?.SetActive(false);
        companyLeaderboard?.SetActive(true);
        Texts
            .GetEventually(tokenHeadingCompany)
            .Done(
                _ =>
                {
                    if (heading.IsAlive())
                        SetHeading();
                },
                error => PlatformLog.Exception(error, this)
            );
        Texts
            .GetEventually(tokenTitleDepartment)
            .Done(
                title =>
                {
                    // A press before the table arrived has already set the title.
                    if (buttonTitle.IsAlive() && !ShowsDepartment)
                        buttonTitle.Content = title;
                },
                error => PlatformLog.Exception(error, this)
            );
    }

    private void SetHeading()
    {
        if (heading is not null)
            heading.Content = Texts.Get(ShowsDepartment ? tokenHeadingDepartment : tokenHeadingCompany);
    }

    private void SetTitle(string token)
    {
        if (buttonTitle is not null)
            buttonTitle.Content = Texts.Get(token);
    }
}
