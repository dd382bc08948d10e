namespace Vellicot;

/// <summary>The colours of light that the theme lacks.</summary>
internal static class EffectColors
{
    public static readonly Color Fire = Color.Hex(0xff9438);
    public static readonly Color Ice = Color.Hex(0x4fdcff);

    /// <summary>Gold as light: the theme's pale gold turns grey when it is added to the night sky.</summary>
    public static readonly Color Amber = Color.Hex(0xffb400);
}

/// <summary>The pieces that the effects are built from, and the movements that they share.</summary>
internal static class EffectLayouts
{
    /// <summary>The space between the walls and the floor, on the screen.</summary>
    public static readonly Vector2 BoardCenter = new(0, BoardGrid.ScreenY + (BoardGrid.Ceiling + BoardGrid.Floor) / 2);
    public static readonly Vector2 BoardSize = new(BoardGrid.Columns * BoardGrid.Cell, BoardGrid.Ceiling - BoardGrid.Floor);

    /// <summary>A pooled effect that plays its clip when shown.</summary>
    public static Node Effect(PooledEffect effect, Clip clip, params ReadOnlySpan<Node> parts) =>
        new Node(clip.Name, parts).With(new PooledObject(), new ClipPlayer(clip) { PlaysOnEnable = true }, effect);

    /// <summary>An effect that is drawn over the bricks, wherever it hangs in the scene.</summary>
    public static Node OnBoard(PooledEffect effect, Clip clip, params ReadOnlySpan<Node> parts) =>
        Effect(effect, clip, parts).AtDepth(Depth.BoardEffects);

    public static Node Sounding(this Node node, string sound) => node.With(new SoundPlayer(sound));

    /// <summary>A level ray of coloured light with a white core.</summary>
    public static Node Beam(string name, float length, float width, Color color) =>
        Light(name, "fx_beam", color, length, width).Holding(Light("Core", "fx_beam", Color.White, length, width * 0.3f));

    public static Node Light(string name, string picture, Color color, float width, float height) =>
        Kit.Image(name, picture, width, height).Tinted(color).Additive();

    public static Node Halo(string name, Color color, float size) => Light(name, "glow_white", color, size, size);

    public static Node Ring(string name, Color color, float size) => Light(name, "fx_ring", color, size, size);

    /// <summary>A burst of glints that slow down and shrink.</summary>
    public static ParticleStyle Sparks(int count, float speed, Color color) => new()
    {
        Picture = "spark",
        Burst = count,
        Lifetime = (0.3f, 0.55f),
        Speed = (speed * 0.35f, speed),
        Drag = 3.5f,
        Size = (16, 32),
        EndScale = 0.3f,
        Spin = 180,
        Colors = [color, color, Color.White],
        Additive = true,
    };

    /// <summary>Shows a part at some time, then swells it to its full size as it fades.</summary>
    public static Clip Blooms(this Clip clip, string path, float from, float until) => clip
        .Scale(path, (from, 0.15f), (until, 1, Ease.Out))
        .Alpha(path, (from - 0.001f, 0), (from, 1), (until, 0, Ease.In));

    /// <summary>Draws a part in from its full size to a point.</summary>
    public static Clip Gathers(this Clip clip, string path, float from, float until) => clip
        .Scale(path, (from, 1), (until, 0.08f, Ease.In))
        .Alpha(path, (from, 0), ((from + until) / 2, 1), (until, 1), (until, 0));
}
