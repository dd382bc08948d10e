namespace Vellicot;

/// <summary>A pickup in a cell of the board. Balls fly through it; what that does to the game is the stage's business.</summary>
public sealed partial class Item : Component
{
    private const float SecondsAfterTrigger = 0.5f;

    /// <summary>Running back, the appear clip shows next to nothing from here on.</summary>
    private const float FadedPosition = 0.05f;

    private Sprite itemSprite = null!;
    private ClipPlayer _animator = null!;
    private ClipPlayer _appearani = null!;
    private SoundPlayer? m_plusballsound;
    private ClipPlayer[] effect_ItemX_animation = [];
    private ClipPlayer[] effect_ItemY_animation = [];

    private bool _aniplay, _aniplay_itemdestroy, _aniplay_waitoneframe;
    private float _anitime;

    /// <summary><see cref="ItemType.None"/> once it is on its way out.</summary>
    public ItemType itemType { get; private set; }

    /// <summary>Readies a pickup from the pool.</summary>
    public void Initialize(ItemType type, bool _active)
    {
        (itemType, _anitime) = (type, 0);
        _aniplay = _aniplay_itemdestroy = _aniplay_waitoneframe = false;
        itemSprite.Alpha = _active ? 1 : Brick.HiddenAlpha;
        itemSprite.Node.LocalPosition = Vector3.Zero;
        itemSprite.Node.LocalScale = Vector2.One;
        HideSlots(effect_ItemX_animation);
        HideSlots(effect_ItemY_animation);
        Node.Active = _active;
    }

    /// <summary>Collects the pickup, which then removes itself. True only the first time.</summary>
    public bool PlayAni()
    {
        if (_aniplay)
            return false;
        _aniplay = true;
        m_plusballsound?.Play();
        _animator.Play(CollectClip);
        return true;
    }

    /// <summary>It has been collected.</summary>
    public bool isAniPlay() => _aniplay;

    /// <summary>Counts as collected, without the clip or the sound.</summary>
    public void ChangeAniPlay() => _aniplay = true;

    /// <summary>Flashes along the row. True when three flashes are going already, and none was added.</summary>
    public bool CheckPlayEffect_X() => !Flash(effect_ItemX_animation, RowClip, Node.UiPosition with { X = EffectLayouts.BoardCenter.X });

    /// <summary>Flashes along the column. True when three flashes are going already, and none was added.</summary>
    public bool CheckPlayEffect_Y() => !Flash(effect_ItemY_animation, ColumnClip, Node.UiPosition with { Y = EffectLayouts.BoardCenter.Y });

    public void StartAppearAni() => _appearani.Play(AppearClip);

    /// <summary>The hop with which a pickup settles into a new row.</summary>
    public void StartTurnani() => _animator.Play(TurnClip);

    public void DisAppear() => itemSprite.Alpha = Brick.HiddenAlpha;

    /// <summary>Back to the pool.</summary>
    public void Destroy()
    {
        itemType = ItemType.None;
        ObjectPoolManager.Instance.ReleaseObject(Node);
    }

    /// <summary>Back to the pool, and no longer counted as collected.</summary>
    public void Destroy2()
    {
        _aniplay = false;
        Destroy();
    }

    /// <summary>Shrinks away, then goes back to the pool.</summary>
    public void DesTroyAniStart()
    {
        (itemType, _aniplay_itemdestroy) = (ItemType.None, true);
        _appearani.PlayBackward(AppearClip);
    }

    /// <summary>Goes back to the pool in the next frame in which time passes.</summary>
    public void DesTroyAniOneFrame() => (itemType, _aniplay_waitoneframe, _anitime) = (ItemType.None, true, 0);

    protected override void OnFrame()
    {
        if (_aniplay)
            _anitime += Time.Delta;
        if (_anitime > SecondsAfterTrigger)
            Destroy2();
        else if ((_aniplay_itemdestroy && _appearani.Position <= FadedPosition) || (_aniplay_waitoneframe && Time.Delta > 0))
            Destroy();
    }

    private static bool Flash(ClipPlayer[] slots, string clip, Vector3 middle)
    {
        if (Array.Find(slots, static slot => !slot.IsPlaying()) is not { } free)
            return false;
        free.Node.UiPosition = middle;
        free.Node.Active = true;
        free.Play(clip);
        return true;
    }

    private static void HideSlots(ClipPlayer[] slots)
    {
        foreach (var slot in slots)
            slot.Node.Active = false;
    }
}
