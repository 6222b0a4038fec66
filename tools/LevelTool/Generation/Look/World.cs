namespace Pinworks.LevelTool.Generation.Look;

/// <summary>The places the game moves through, forty levels each.</summary>
public enum Place { Castle, Forest, Desert, Snow, Cave, Temple, Workshop, Volcano, Harbour, Night }

/// <summary>How a world looks: the patterns of its back wall (two, by turns) and of its side pillars, the tints the
/// back wall takes level by level, the stone of its blocks and the ground of each of its four
/// frames, and the colours its props are painted in. Every level of a world shares the frame's
/// shapes; its colours and props change level by level, so neighbours differ at a glance.</summary>
public sealed record World(
    Place Place,
    string[] WallPatterns,
    string PillarPattern,
    string[] Walls,
    FrameColours[] Frames,
    string[] Accents)
{
    /// <summary>Levels a world lasts.</summary>
    public const int Levels = 40;

    /// <summary>How many frames (colour sets of lintel, stone and ground) a world has; a level's is
    /// chosen by its group of five, so it changes with the sky.</summary>
    public const int FrameCount = 4;

    /// <summary>The world of a level: forty levels each from level 1; the templates that stand in for
    /// early levels (401–410) take the first world's look, levels outside the order go round.</summary>
    public static World For(int level) =>
        All[level <= 400 ? (level - 1) / Levels : level <= ContentFolder.LevelCount ? 0 : (level - 1) / Levels % All.Length];

    /// <summary>Which of the world's frames a level has: one per group of five levels, in turn.</summary>
    public static int FrameOf(int level) => (level - 1) / 5 % FrameCount;

    /// <summary>The back wall's pattern of a level: the world's two patterns by turns, one per frame.</summary>
    public string WallPatternOf(int level) => WallPatterns[FrameOf(level) % WallPatterns.Length];

    /// <summary>The colours of one level: the stone of its frame, its own tint of the back wall
    /// (a different one for each level of a group of five).</summary>
    public Theme ThemeOf(int level)
    {
        var f = Frames[FrameOf(level)];
        return new Theme(f.Stone, Walls[(level - 1) % Walls.Length], f.Ground, f.Earth);
    }

    /// <summary>A prop colour for a level: the accents in turn, shifted by the level.</summary>
    public string Accent(int level, int k) => Accents[(level + k * 2) % Accents.Length];

    public static readonly World[] All =
    {
        new(Place.Castle, new[] { "wall-bricks", "wall-ashlar" }, "pillar-courses",
            new[] { "#eadcc4", "#d6dfe6", "#ecd0c0", "#dde6cc", "#e6d8ee" },
            new FrameColours[] { new("#9aa1b4", "#7cc95a", "#a8754c"), new("#b4a89a", "#6fbf55", "#9a6a46"), new("#7f8aa0", "#86cf62", "#ae7c50"), new("#98a690", "#74c46a", "#a0704a") },
            new[] { "#d94a4a", "#3f6fd1", "#3fa05a", "#8a55c8", "#e8b93a" }),
        new(Place.Forest, new[] { "wall-planks", "wall-boards" }, "pillar-bark",
            new[] { "#e6cfa0", "#dcd6aa", "#eed8bc", "#d8bc98", "#eac6a4" },
            new FrameColours[] { new("#8f7b5c", "#4f9e3e", "#6b4a30"), new("#9c9484", "#5aa844", "#5e4230"), new("#6f8a70", "#468f3a", "#704c34"), new("#a8a292", "#62ad4a", "#654632") },
            new[] { "#e0483d", "#f2c14e", "#ff8fb0", "#ffffff", "#c86bd8" }),
        new(Place.Desert, new[] { "wall-ashlar", "wall-bricks" }, "pillar-bands",
            new[] { "#f4dcaa", "#f2c8a6", "#f6e6c4", "#e6d4a8", "#f0c6b4" },
            new FrameColours[] { new("#c9a46c", "#f0cf86", "#c7945a"), new("#c8a08a", "#f2d492", "#bd8a54"), new("#d8c07e", "#ecc87e", "#c99a60"), new("#b08a5a", "#f4d89a", "#b98650") },
            new[] { "#2fa6a0", "#c8643a", "#3f6fd1", "#e8b93a", "#d94a7a" }),
        new(Place.Snow, new[] { "wall-ice", "wall-ashlar" }, "pillar-courses",
            new[] { "#dcecf6", "#d8def8", "#e6f4f2", "#cfe4f0", "#e6e0f4" },
            new FrameColours[] { new("#9fb6cc", "#f4f8fc", "#9aa9bf"), new("#b8bcc8", "#eef4fa", "#8f9fb8"), new("#8fa0d0", "#f8fafc", "#a2b0c4"), new("#86b8c0", "#eaf2fa", "#95a4bc") },
            new[] { "#d94a4a", "#3f6fd1", "#f2c14e", "#3fa05a", "#ff8a3d" }),
        new(Place.Cave, new[] { "wall-rock", "wall-basalt" }, "pillar-courses",
            new[] { "#cabecb", "#bcc6ce", "#d2c4b8", "#c4ccbc", "#ccb8c8" },
            new FrameColours[] { new("#7d7488", "#6a5e62", "#3e3438"), new("#8a7a6a", "#5e5a66", "#383238"), new("#6e7a8c", "#6e6058", "#40363a"), new("#72806e", "#625a6a", "#3a3440") },
            new[] { "#49e3ff", "#b76bff", "#5dff9a", "#ff6bd0", "#ffd24a" }),
        new(Place.Temple, new[] { "wall-mosaic", "wall-tiles" }, "pillar-bands",
            new[] { "#eadcb6", "#d4e2c4", "#eed2b0", "#cfe2d8", "#eedcc8" },
            new FrameColours[] { new("#a9a284", "#5aa04a", "#7a5a3a"), new("#6fa08a", "#4f9a44", "#70543a"), new("#c0a478", "#62a650", "#80603e"), new("#8a9aa8", "#55a24c", "#765838") },
            new[] { "#3fb08a", "#e8b93a", "#d94a4a", "#3f8fd1", "#f29b38" }),
        new(Place.Workshop, new[] { "wall-panels", "wall-bricks" }, "pillar-bolts",
            new[] { "#d6dade", "#d8e2d0", "#e6d8c4", "#cdd8e6", "#e4d0cc" },
            new FrameColours[] { new("#7c8794", "#a3a7ab", "#6a6e74"), new("#b8a050", "#9da2a6", "#63676d"), new("#5e8a6e", "#a8a9a6", "#6e7076"), new("#5a74a0", "#a0a4aa", "#66686e") },
            new[] { "#f2c230", "#c87a3a", "#4a9a6a", "#d94a4a", "#3f6fd1" }),
        new(Place.Volcano, new[] { "wall-basalt", "wall-rock" }, "pillar-courses",
            new[] { "#d2b0a0", "#c8aa94", "#d6bca8", "#c2aaa8", "#d4a89a" },
            new FrameColours[] { new("#6e5a58", "#3a2a28", "#2a1c1c"), new("#5a5a62", "#40302c", "#2c1e1c"), new("#7a5a6a", "#362828", "#281a1c"), new("#64506a", "#3e2c28", "#2e1e1a") },
            new[] { "#ff5a14", "#ff8a1f", "#ffc83a", "#ff3b1f", "#ff6a3a" }),
        new(Place.Harbour, new[] { "wall-boards", "wall-planks" }, "pillar-bark",
            new[] { "#dccdb0", "#c6d6dc", "#e4caaa", "#cddcd0", "#dcc6bc" },
            new FrameColours[] { new("#8a7e70", "#b08a5a", "#3a8ac8"), new("#5e7e9e", "#a88456", "#3584c2"), new("#8a7aa0", "#b8925e", "#3f90cc"), new("#5e948a", "#ac8a5c", "#3a86c4") },
            new[] { "#e0483d", "#ffffff", "#3f6fd1", "#f2c14e", "#2fa6a0" }),
        new(Place.Night, new[] { "wall-tiles", "wall-bricks" }, "pillar-bands",
            new[] { "#bcc4de", "#cabee0", "#b4d0dc", "#d6c4da", "#c0d2e6" },
            new FrameColours[] { new("#6c7494", "#3f6e58", "#3a2e44"), new("#7e6a9a", "#44705e", "#36304a"), new("#5e8290", "#3a6a54", "#3a3448"), new("#84809a", "#477462", "#3e3050") },
            new[] { "#ffd36a", "#8fd0ff", "#ff9ad0", "#b8f07a", "#ffb05a" }),
    };
}

/// <summary>The colours of one frame of a world: the stone of its pillars, lintel and blocks, the
/// top of its ground and what lies under it.</summary>
public sealed record FrameColours(string Stone, string Ground, string Earth);
