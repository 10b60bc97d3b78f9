namespace Core.Utilities;

/// <summary>An entry in one of the scheduler's phase lists.</summary>
internal interface IConditionalExecution
{
    /// <summary>Runs the entry if it is due. True when it is finished and must leave its list.</summary>
    bool CheckExecute();
}
