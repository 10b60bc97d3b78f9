using System.Diagnostics;
using System.Linq;
using ExCSS;
using Quenlit.Model;
using CompoundSelector = Quenlit.Model.CompoundSelector;

namespace Quenlit;

/// <summary>
/// Styles the UI tree below its object from the style sheet of the source beside it. Each new text is parsed
/// into a selector tree and the whole subtree is styled; afterwards only branches that report a change are,
/// merged to their lowest common ancestor and styled late in the frame.
/// </summary>
public partial class Quenliter : Component
{
    private const int LoggedCssLength = 50;

    [Stored]
    public bool debug;

    /// <summary>One line for each rule applied.</summary>
    [Stored]
    public bool debugVerbose;

    /// <summary>A timing line for each styling pass, in place of the per-rule lines.</summary>
    [Stored]
    public bool benchmark;

    [Stored]
    public CssApplicationContext cssApplicationContext = CssApplicationContext.PlayMode;

    /// <summary>Frames that must pass after the last request before the pending branch is styled.</summary>
    [Stored]
    public int branchUpdateFrameInterval;

    private static readonly Comparison<SelectorMatch> ByPlace = (a, b) =>
        a.CompoundSelector.Place.CompareTo(b.CompoundSelector.Place);

    private readonly List<HierarchyElement> hierarchyElements = [];
    private readonly List<SelectorMatch> matches = [];
    private StylesheetParser? parser = CreateParser();
    private IHierarchyRoot? hierarchyRoot;
    private ICssSource? cssSource;
    private Stylesheet? styleSheet;
    private SelectorTree? selectorTree;
    private int lastUpdateRequestFrame;
    private int branchUpdateRequestCount;
    private Transform? currentLowestCommonAncestorTarget;

    /// <summary>The tree of the last sheet that parsed, or none before the first.</summary>
    public SelectorTree? SelectorTree => selectorTree;

    public Stylesheet? StyleSheet => styleSheet;

    public void SetCssSource(ICssSource? source)
    {
        if (cssSource is not null)
            cssSource.CssChanged -= OnCssChanged;
        if (debug)
            PlatformLog.Message("Setting Css Source", this);
        cssSource = source;
        if (source is null)
        {
            PlatformLog.Warning("No css source!", this);
            return;
        }
        source.CssChanged += OnCssChanged;
    }

    /// <summary>Styles the branch at once, outside the merging of requests.</summary>
    public void ForceUpdateBranch(Transform branch) => ApplyStyleSheetFromTree(branch);

    // Nothing edits a scene while the program runs, so only a component meant for editing alone stays idle.
    public bool IsValidStyleApplicationContext() => cssApplicationContext != CssApplicationContext.EditMode;

    /// <summary>The lowest object that holds both; with <paramref name="checkRoot"/>, none for two separate trees.</summary>
    public static Transform? GetCommonAncestor(Transform? a, Transform? b, bool checkRoot)
    {
        bool isFirst = true;
        while (a is not null && b is not null)
        {
            if (a == b)
                return a;
            if (isFirst && checkRoot && a.Root != b.Root)
                return null;
            isFirst = false;
            if (a.IsWithin(b))
                return b;
            if (b.IsWithin(a))
                return a;
            if (GetCommonAncestor(a, b.Parent, checkRoot: false) is { } shared)
                return shared;
            a = a.Parent;
        }
        return null;
    }

    protected override void WhenEnabled()
    {
        if (debug)
            PlatformLog.Message("Quenliter ~ OnEnable", this);
        hierarchyRoot = HierarchyRoot.Initialize(SceneObject);
        hierarchyRoot.HierarchyBranchChanged.RemoveListener(OnHierarchyBranchChanged);
        hierarchyRoot.HierarchyBranchChanged.AddListener(OnHierarchyBranchChanged);
        if (Get<ICssSource>() is { } source)
            SetCssSource(source);
        else
            PlatformLog.Warning("CSS-Source missing", this);
    }

    protected override void WhenDisabled()
    {
        if (debug)
            PlatformLog.Message("Quenliter ~ OnDisable", this);
        hierarchyRoot?.HierarchyBranchChanged.RemoveListener(OnHierarchyBranchChanged);
        if (cssSource is not null)
            cssSource.CssChanged -= OnCssChanged;
    }

    protected override void WhenDestroyed()
    {
        if (hierarchyRoot is Component { IsDestroyed: false })
            hierarchyRoot.HierarchyBranchChanged.RemoveListener(OnHierarchyBranchChanged);
        hierarchyRoot = null;
    }

    protected override void EachLateFrame()
    {
        // Branches that change before the sheet has arrived wait for it: its arrival styles the whole tree.
        if (
            selectorTree is null
            || Clock.Frame - lastUpdateRequestFrame < branchUpdateFrameInterval
            || branchUpdateRequestCount == 0
            || currentLowestCommonAncestorTarget is not { } branch
        )
            return;
        if (debug)
        {
            var line = string.Format(
                nameof(Quenliter) + ": Applying styling from hierarchy-branch '{0}', {1} requests aggregated",
                branch.ObjectName,
                branchUpdateRequestCount
            );
            if (branchUpdateFrameInterval > 0)
                line += " over " + branchUpdateFrameInterval + " frames";
            PlatformLog.Message(line, branch);
        }
        branchUpdateRequestCount = 0;
        currentLowestCommonAncestorTarget = null;
        ApplyStyleSheetFromTree(branch);
    }

    private static StylesheetParser CreateParser() =>
        // Without these the parser drops unitless sizes, properties it does not know and custom pseudo-classes
        // without a word, and the sheet's author would never hear why a line does nothing.
        new(includeUnknownDeclarations: true, tolerateInvalidSelectors: true, tolerateInvalidValues: true);

    private void OnCssChanged(ICssSource source, string? css)
    {
        css ??= "";
        if (debug)
            PlatformLog.Message("OnCssChanged: " + css[..Math.Min(css.Length, LoggedCssLength)], this);
        Parse(css);
        ApplyStyleSheet();
    }

    private void Parse(string css)
    {
        parser ??= CreateParser();
        try
        {
            styleSheet = parser.Parse(css);
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            // The parser recovers from nearly everything; what it cannot read costs this text only.
            PlatformLog.Warning("The style sheet cannot be read: " + exception.Message, this);
            styleSheet = null;
        }
        if (styleSheet is null)
        {
            if (debug)
                PlatformLog.Error("Aint gat nah, staihl man!", this);
            return;
        }
        CssSyntaxCheck.Report(css, this);
        var rules = new List<IStyleRule>();
        foreach (var rule in styleSheet.StyleRules)
        {
            if (rule.Selector is not null && CssUtil.IsSupported(rule.Selector))
                rules.Add(rule);
            else
                PlatformLog.Warning($"Unsupported selector (in the rule '{rule.SelectorText}')", this);
        }
        // OrderBy is stable, so rules of equal specificity keep their order in the sheet.
        selectorTree = new SelectorTree(
            rules
                .OrderBy(rule => CssUtil.CalculateSpecificity(rule.Selector))
                .Select((rule, place) => new CompoundSelector(rule) { Place = place })
                .ToList()
        );
    }

    private void ApplyStyleSheet()
    {
        if (!IsValidStyleApplicationContext())
            return;
        if (debug)
            PlatformLog.Message("Quenliter ~ ApplyStyleSheet()", this);
        CollectBranchUpdateRequest(Transform);
    }

    private void OnHierarchyBranchChanged(HierarchyElement element)
    {
        if (element.Transform.IsWithin(Transform))
            CollectBranchUpdateRequest(element.Transform);
        else if (debug)
            PlatformLog.Message("Skip not child of this", this);
    }

    private void CollectBranchUpdateRequest(Transform branch)
    {
        branchUpdateRequestCount++;
        currentLowestCommonAncestorTarget = currentLowestCommonAncestorTarget is { } pending
            ? GetCommonAncestor(pending, branch, checkRoot: true)
            : branch;
        lastUpdateRequestFrame = Clock.Frame;
    }

    private void ApplyStyleSheetFromTree(Transform branch)
    {
        if (!IsValidStyleApplicationContext())
            return;
        if (selectorTree is null)
        {
            PlatformLog.Error("No Selector tree", this);
            return;
        }
        hierarchyElements.Clear();
        branch.CollectInChildren(hierarchyElements, includeInactive: true);
        var matching = benchmark ? new Stopwatch() : null;
        var applying = benchmark ? new Stopwatch() : null;
        foreach (var element in hierarchyElements)
        {
            matching?.Start();
            matches.Clear();
            selectorTree.GetMatches(element, matches);
            // The tree lists them by the shape of their chains; the places say which wins. Matches of one place are
            // one rule, so the sort's order among them does not matter.
            matches.Sort(ByPlace);
            matching?.Stop();
            applying?.Start();
            foreach (var match in matches)
            {
                if (debugVerbose && !benchmark)
                    PlatformLog.Message(
                        $"Applying {match.CompoundSelector.SelectorString} to {element.Transform.ObjectName}",
                        element
                    );
                element.Apply(match.CompoundSelector);
            }
            applying?.Stop();
        }
        if (matching is not null && applying is not null)
        {
            PlatformLog.Message(
                string.Format(
                    "Selector Matching: {0} ms ||| Style Application: {1} ms || Total {2}",
                    matching.Elapsed.TotalMilliseconds,
                    applying.Elapsed.TotalMilliseconds,
                    (matching.Elapsed + applying.Elapsed).TotalMilliseconds
                ),
                this
            );
        }
    }
}
