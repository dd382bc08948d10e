namespace Vellicot;

// The stage map: brought to the player's progress in the first frame, and a pointing finger for a new player.
public sealed partial class TitlePanel
{
    private const float FingerDelay = 0.1f;

    private ScrollView _scrollview = null!;
    private RecyclingList m_list = null!;
    private Node? _fingerobj;
    private bool _fingeron;

    /// <summary>Which of the first frames' jobs comes next: the placement, then the finger.</summary>
    private MapStep mapStep;
    private float ropetime;

    /// <summary>Where the map was brought to; once it has moved, the finger no longer points at stage 1.</summary>
    private float placedOffset;

    private enum MapStep
    {
        Place,
        Finger,
        Done,
    }

    /// <summary>The map's scroll view, for the player's drags and wheel.</summary>
    public ScrollView MapView => _scrollview;

    /// <summary>Sets the finger's sound by the effects switch.</summary>
    public void ChangeSoundFinger()
    {
        if (_fingerobj.Exists())
            _fingerobj.Get<SoundPlayer>().Volume = SoundManager.Instance.effectOn ? 1 : 0;
    }

    private void PlaceMap() => _scrollview.JumpTo(StageMap.BottomOffset);

    private void StartMapSchedule() => (mapStep, ropetime) = (MapStep.Place, 0);

    private void StepMapSchedule()
    {
        if (_fingeron && (_scrollview.IsDragging || _scrollview.Offset != placedOffset) && _fingerobj.Exists())
            (_fingerobj.Active, _fingeron) = (false, false);
        if (mapStep == MapStep.Finger && (ropetime += Time.Delta) >= FingerDelay)
        {
            ShowFinger();
            mapStep = MapStep.Done;
        }
    }

    private void LateMapStep()
    {
        if (mapStep != MapStep.Place)
            return;
        _scrollview.JumpTo(placedOffset = StageMap.OffsetShowing(MapRows.ResumeRow(Account.Instance.Last_ClearStageNum)));
        m_list.UpdateScrollBar();
        mapStep = MapStep.Finger;
    }

    private void ShowFinger()
    {
        if (Account.Instance.Last_ClearStageNum != 0)
            return;
        var first = m_list.Node.Children.First(cell => m_list.RowOf(cell) == MapRows.BottomIndex).Get("Stage-1");
        _fingeron = true;
        _fingerobj = m_toppanel.AddChild(Kit.Icon("finger_lobby", "finger", 84).Turned(20).Pulsing(1.12f, 0.45f)
            .Sounding(Sounds.HintTap));
        _fingerobj.UiPosition = first.UiPosition + new Vector3(42, -52, 0);
        ChangeSoundFinger();
    }
}
