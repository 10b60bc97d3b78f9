namespace Training.Scenarios;

public sealed partial class ScenarioSupervisor
{
    /// <summary>The record of one run: when it started and ended, its points, percentage and medals.</summary>
    public sealed record LogModuleData
    {
        public DateTime Start { get; set; }

        public DateTime End { get; set; }

        public int Points { get; set; }

        public int PercentCorrect { get; set; }

        public bool PerfectDialogMedal { get; set; }

        public bool QuickMedal { get; set; }

        public bool NoHelpMedal { get; set; }

        public override string ToString() =>
            string.Join(';', Start, End, Points, PercentCorrect, PerfectDialogMedal, QuickMedal, NoHelpMedal);
    }
}
