/*
 * Shows the damage monitor's figures on whichever labels exist. HandleSnapshot only stores the
 * newest snapshot and marks it stale; AfterFrame then has Show write the totals and redraw the
 * current tab. Changing the tab or a filter redraws at once from what is already held, without
 * waiting for another hit. Clearing drops the snapshot, and placeholders stand until the next one
 * arrives.
 */
using Gloamreach.Game.Tools.Dps;
using static Gloamreach.Game.Tools.Dps.DpsText;
using Text = Gloamreach.Game.Tools.Dps.DpsText;

namespace Gloamreach.Game.Tools.Practice;

/// <summary>The practice arena's damage meter. Any of its labels and controls may be left out.</summary>
public sealed class DebugDpsUI : Behaviour
{
    public enum UiTab { Skills, Elements, CombatLog }

    const string Dash = "—";

    public DebugSpawnManager? _spawnManager;
    public Label? _dpsRollingLabel, _dpsAverageLabel, _totalDamageLabel, _timeElapsedLabel, _lastHitDamageLabel;
    public Label? _lastHitMagicLabel, _magicDamageTotalLabel, _magicDpsLabel;
    public Label? _lastHitPhysicalLabel, _physicalDamageTotalLabel, _physicalDpsLabel;
    public Label? _breakdownDisplayField;
    public Button? _btnViewSkills, _btnViewElements, _btnViewCombatLog, _cycleGroupButton, _clearButton;
    public Toggle? _tglCritsOnly, _tglAoeOnly;
    public TextInput? _inpMinDamage;

    UiTab _currentTab;
    /// <summary>
    /// Null after enabling or clearing, when there is nothing to draw; the drawing paths check for
    /// that.
    /// </summary>
    DpsDataSnapshot? _cachedSnapshot;
    bool isStale;

    /// <summary>
    /// The divisor of the rates. It never falls below ShortestCombat, so a first hit at almost zero
    /// seconds does not give a huge rate.
    /// </summary>
    float Elapsed => Math.Max(_cachedSnapshot?.totalTimeElapsed ?? 1, DebugDpsMonitor.ShortestCombat);

    /// <summary>
    /// Built anew on each read from the controls. A toggle that is off or missing gives null, not
    /// false, so it sets no condition. Text that is not a whole number, such as "12.5" or nothing,
    /// gives a minimum of 0.
    /// </summary>
    DamageLogFilter Filter => new(
        criticalOnly: _tglCritsOnly?.IsOn == true ? true : null,
        aoeOnly: _tglAoeOnly?.IsOn == true ? true : null,
        minDamage: int.TryParse(_inpMinDamage?.Text, out var least) ? least : 0);

    public void SwitchTab(UiTab targetTab)
    {
        _currentTab = targetTab;
        RefreshTabDisplay();
    }

    public void OnViewSkillsClicked() => SwitchTab(UiTab.Skills);

    public void OnViewElementsClicked() => SwitchTab(UiTab.Elements);

    public void OnViewCombatLogClicked() => SwitchTab(UiTab.CombatLog);

    public void OnFilterChanged(bool _) => RefreshTabDisplay();

    public void OnFilterEndEdit(string _) => RefreshTabDisplay();

    /// <summary>
    /// The value is already built when this is called, whereas a direct ?. assignment skips its
    /// right side when the label is missing.
    /// </summary>
    public static void SetIfNotNull(Label? label, string value) => label?.Text = value;

    public string FormatDps(float dps) => Text.FormatDps(dps);

    public string FormatTime(float seconds) => Text.FormatTime(seconds);

    /// <summary>
    /// Passes the same Elapsed that the rate labels use, so the list and the labels divide by the
    /// same time.
    /// </summary>
    public string RenderMetricList(List<DpsSummaryMetric> metrics, string headerTitle) =>
        Text.RenderMetricList(metrics, headerTitle, Elapsed);

    public string RenderFilteredCombatLog() => Text.RenderFilteredCombatLog(_spawnManager?.Monitor, Filter);

    protected override void WhenCreated()
    {
        _btnViewSkills?.Clicked += OnViewSkillsClicked;
        _btnViewElements?.Clicked += OnViewElementsClicked;
        _btnViewCombatLog?.Clicked += OnViewCombatLogClicked;
        _cycleGroupButton?.Clicked += OnCycleGroup;
        _clearButton?.Clicked += OnClear;
        _tglCritsOnly?.Changed += OnFilterChanged;
        _tglAoeOnly?.Changed += OnFilterChanged;
        _inpMinDamage?.Finished += OnFilterEndEdit;
    }

    /// <summary>
    /// Each enabling starts from placeholders, so figures from before a disable do not return by
    /// themselves.
    /// </summary>
    protected override void WhenEnabled()
    {
        ListenWhileEnabled(DebugDpsMonitor.OnDpsDataUpdated, HandleSnapshot);
        ClearDisplay();
    }

    // One blast reports a hit for every dummy, so the panel is drawn once a frame, not once a hit.
    protected override void AfterFrame()
    {
        if (isStale && _cachedSnapshot is { } snapshot)
            Show(snapshot);
        // Cleared even when nothing was drawn, as when a hit and a clear fall in the same frame.
        isStale = false;
    }

    void HandleSnapshot(DpsDataSnapshot snapshot) => (_cachedSnapshot, isStale) = (snapshot, true);

    void Show(DpsDataSnapshot snapshot)
    {
        _dpsRollingLabel?.Text = $"Burst {FormatDps(snapshot.globalDpsRolling)}";
        _dpsAverageLabel?.Text = $"DPS  {FormatDps(snapshot.globalDpsAverage)}";
        _totalDamageLabel?.Text = $"Total {Amount(snapshot.globalTotalDamage)}";
        _timeElapsedLabel?.Text = FormatTime(snapshot.totalTimeElapsed);
        // An empty log leaves the label as it was.
        if (snapshot.fullHistoryLog is [.., var last])
            _lastHitDamageLabel?.Text = Hit(last);

        ShowKind(snapshot.fullHistoryLog.Where(hit => hit.isMagical), _lastHitMagicLabel, _magicDamageTotalLabel, _magicDpsLabel);
        ShowKind(
            snapshot.fullHistoryLog.Where(hit => !hit.isMagical), _lastHitPhysicalLabel, _physicalDamageTotalLabel,
            _physicalDpsLabel);
        RefreshTabDisplay();
    }

    /// <summary>
    /// The sequence is a lazy filter over the log, so Sum, Any and Last each walk it again.
    /// </summary>
    void ShowKind(IEnumerable<DamageReport> hits, Label? lastHit, Label? total, Label? rate)
    {
        // Summed as long because large hits can pass the int limit: three of 1,000,000,000 make
        // 3,000,000,000, above 2,147,483,647.
        var damage = hits.Sum(hit => (long)hit.damageDealt);
        // Without a hit of this kind the last-hit label keeps its text, while total and rate are
        // still written as zero.
        if (hits.Any())
            lastHit?.Text = Hit(hits.Last());
        total?.Text = Amount(damage);
        // With 1500 damage and an Elapsed of 4, the rate is 375.
        rate?.Text = $"DPS {FormatDps(damage / Elapsed)}";
    }

    /// <summary>
    /// Without a snapshot the placeholder text stays, but the chosen tab is remembered for the next
    /// draw.
    /// </summary>
    void RefreshTabDisplay()
    {
        if (_cachedSnapshot is not { } snapshot)
            return;

        // The combat log is read from the monitor through the filter; the other two tabs come from
        // the cached snapshot.
        SetIfNotNull(_breakdownDisplayField, _currentTab switch
        {
            UiTab.CombatLog => RenderFilteredCombatLog(),
            UiTab.Elements => RenderMetricList(snapshot.metricsByElement, "ELEMENTAL BREAKDOWN"),
            _ => RenderMetricList(snapshot.metricsBySource, "SKILL BREAKDOWN"),
        });
    }

    /// <summary>
    /// The reset follows the swap, so that damage dealt to the previous group does not count
    /// towards the new one.
    /// </summary>
    void OnCycleGroup()
    {
        _spawnManager?.CycleSpawnGroup();
        _spawnManager?.Monitor.ResetMonitor();
    }

    void OnClear()
    {
        _spawnManager?.ClearActiveEnemies();
        // Comes last, so that a snapshot raised while the enemies are cleared is dropped too.
        ClearDisplay();
    }

    void ClearDisplay()
    {
        _cachedSnapshot = null;
        Write(Dash, _dpsRollingLabel, _lastHitDamageLabel, _lastHitMagicLabel, _lastHitPhysicalLabel, _magicDpsLabel,
            _physicalDpsLabel);
        Write($"avg  {Dash}", _dpsAverageLabel);
        Write("0", _totalDamageLabel, _magicDamageTotalLabel, _physicalDamageTotalLabel);
        Write("0:00", _timeElapsedLabel);
        Write("(Run attacks to track statistics)", _breakdownDisplayField);

        static void Write(string text, params ReadOnlySpan<Label?> labels)
        {
            foreach (var label in labels)
                SetIfNotNull(label, text);
        }
    }
}
