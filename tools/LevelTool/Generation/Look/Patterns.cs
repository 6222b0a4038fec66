using System.IO.Compression;

namespace Pinworks.LevelTool.Generation.Look;

/// <summary>The grey patterns a world's back wall and pillars are painted with
/// (content/textures/&lt;name&gt;.png). They are light grey on white, so a material's colour tints
/// them: one pattern serves every colour of its world. A back wall pattern is drawn for the frame's
/// back wall (12 × 18.7 units, so 256 × 400 pixels keep its shape); a pillar pattern for a side
/// pillar's front (0.5 × 18.7: 16 × 400).</summary>
public static class Patterns
{
    public const int WallWidth = 256, WallHeight = 400, PillarWidth = 16;

    /// <summary>Every pattern by name, as PNG bytes (the same bytes every time).</summary>
    public static IEnumerable<(string Name, byte[] Png)> All()
    {
        yield return ("wall-bricks", Png(Bricks(WallWidth, WallHeight, 10, 34, 2)));
        yield return ("wall-planks", Png(Planks(WallWidth, WallHeight, 9, vertical: true)));
        yield return ("wall-ashlar", Png(Bricks(WallWidth, WallHeight, 4, 12, 3, bevel: true)));
        yield return ("wall-ice", Png(Ice(WallWidth, WallHeight)));
        yield return ("wall-rock", Png(Cells(WallWidth, WallHeight, 60, 3, 11)));
        yield return ("wall-mosaic", Png(Mosaic(WallWidth, WallHeight)));
        yield return ("wall-panels", Png(Panels(WallWidth, WallHeight)));
        yield return ("wall-basalt", Png(Cells(WallWidth, WallHeight, 38, 4, 29)));
        yield return ("wall-boards", Png(Planks(WallWidth, WallHeight, 30, vertical: false)));
        yield return ("wall-tiles", Png(Tiles(WallWidth, WallHeight)));
        yield return ("pillar-courses", Png(Courses(PillarWidth, WallHeight, 16)));
        yield return ("pillar-bark", Png(Bark(PillarWidth, WallHeight)));
        yield return ("pillar-bands", Png(Courses(PillarWidth, WallHeight, 7)));
        yield return ("pillar-bolts", Png(Bolts(PillarWidth, WallHeight)));
    }

    /// <summary>A grey image: one byte a pixel, rows from the top.</summary>
    public sealed class Gray
    {
        public Gray(int w, int h, byte fill = 255) { W = w; H = h; Px = new byte[w * h]; Array.Fill(Px, fill); }
        public int W { get; }
        public int H { get; }
        public byte[] Px { get; }
        public void Set(int x, int y, int v) { if (x >= 0 && y >= 0 && x < W && y < H) Px[y * W + x] = (byte)Math.Clamp(v, 0, 255); }
        public int Get(int x, int y) => Px[Math.Clamp(y, 0, H - 1) * W + Math.Clamp(x, 0, W - 1)];
        public void Rect(int x0, int y0, int x1, int y1, int v) { for (int y = y0; y < y1; y++) for (int x = x0; x < x1; x++) Set(x, y, v); }
    }

    /// <summary>A small fixed hash: the same "random" shade for the same cell on every run.</summary>
    static int Hash(int a, int b, int seed = 0)
    {
        uint h = (uint)(a * 73856093) ^ (uint)(b * 19349663) ^ (uint)(seed * 83492791);
        h ^= h >> 13; h *= 0x5bd1e995; h ^= h >> 15;
        return (int)(h & 0x7fffffff);
    }

    /// <summary>Courses of bricks or blocks in running bond, each a shade of its own, with mortar
    /// joints and (for big blocks) a lit top edge and a shaded bottom one.</summary>
    static Gray Bricks(int w, int h, int cols, int rows, int joint, bool bevel = false)
    {
        var g = new Gray(w, h, 182);
        float bw = w / (float)cols, bh = h / (float)rows;
        for (int r = 0; r < rows; r++)
        {
            int y0 = (int)(r * bh), y1 = (int)((r + 1) * bh) - joint;
            float offset = r % 2 == 0 ? 0 : bw / 2;
            for (int c = -1; c <= cols; c++)
            {
                int x0 = (int)(c * bw + offset) + joint / 2, x1 = (int)((c + 1) * bw + offset) - (joint + 1) / 2;
                int shade = 230 + Hash(c, r, 3) % 26;
                for (int y = y0; y < y1; y++)
                    for (int x = Math.Max(0, x0); x < Math.Min(w, x1); x++)
                    {
                        int v = shade;
                        if (bevel && y - y0 < 2) v += 14;
                        if (bevel && y1 - y <= 3) v -= 22;
                        g.Set(x, y, v);
                    }
            }
        }
        return g;
    }

    /// <summary>Wooden planks with dark gaps, a few grain lines and nails near their ends.</summary>
    static Gray Planks(int w, int h, int count, bool vertical)
    {
        int across = vertical ? w : h, along = vertical ? h : w;
        var g = new Gray(w, h);
        float pw = across / (float)count;
        void Put(int a, int l, int v) { if (vertical) g.Set(a, l, v); else g.Set(l, a, v); }
        for (int p = 0; p < count; p++)
        {
            int a0 = (int)(p * pw), a1 = (int)((p + 1) * pw);
            int shade = 214 + Hash(p, 1, 5) % 38;
            for (int a = a0; a < a1; a++)
                for (int l = 0; l < along; l++)
                {
                    int v = shade;
                    if (a == a0 || a == a0 + 1) v = 120;
                    else if (a == a1 - 1) v = shade - 26;
                    else if ((a - a0) == (int)(pw * 0.35f) + Hash(p, l / 37, 9) % 2 || (a - a0) == (int)(pw * 0.7f)) v = shade - 14;
                    Put(a, l, v);
                }
            // Joints where two boards meet end to end, and a nail each side.
            int jointAt = 40 + Hash(p, 2, 7) % (along - 80);
            for (int a = a0 + 2; a < a1; a++) Put(a, jointAt, 130);
            foreach (int l in new[] { jointAt - 5, jointAt + 5 })
            {
                int mid = (a0 + a1) / 2;
                for (int d = -1; d <= 1; d++) { Put(mid + d, l, 110); Put(mid, l + d, 110); }
            }
        }
        return g;
    }

    /// <summary>Big ice blocks: rows of random widths, each with a pale streak across it.</summary>
    static Gray Ice(int w, int h)
    {
        var g = new Gray(w, h, 176);
        int rows = 9;
        float rh = h / (float)rows;
        for (int r = 0; r < rows; r++)
        {
            int y0 = (int)(r * rh) + 1, y1 = (int)((r + 1) * rh) - 2;
            int x = -(Hash(r, 0, 1) % 40);
            int c = 0;
            while (x < w)
            {
                int bw = 50 + Hash(r, c, 2) % 50;
                int shade = 226 + Hash(r, c, 4) % 26;
                for (int y = y0; y < y1; y++)
                    for (int xx = x + 2; xx < x + bw - 1; xx++)
                    {
                        int v = shade;
                        // A diagonal glint across the block.
                        int d = (xx - x) - (y - y0) * 2 - bw / 3;
                        if (d >= 0 && d < 5) v = 255;
                        g.Set(xx, y, v);
                    }
                x += bw;
                c++;
            }
        }
        return g;
    }

    /// <summary>Rock or basalt: cells around fixed points, each a shade, with dark cracks between.</summary>
    static Gray Cells(int w, int h, int count, int crack, int seed)
    {
        var pts = new (int X, int Y, int Shade)[count];
        for (int i = 0; i < count; i++)
            pts[i] = (Hash(i, 1, seed) % w, Hash(i, 2, seed) % h, 200 + Hash(i, 3, seed) % 50);
        var g = new Gray(w, h);
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                int best = int.MaxValue, second = int.MaxValue, shade = 0;
                foreach (var p in pts)
                {
                    // The pattern wraps left to right, so the wall's two edges match.
                    int dx = Math.Abs(x - p.X); dx = Math.Min(dx, w - dx);
                    int dy = y - p.Y;
                    int d = dx * dx + dy * dy;
                    if (d < best) { second = best; best = d; shade = p.Shade; }
                    else if (d < second) second = d;
                }
                float edge = MathF.Sqrt(second) - MathF.Sqrt(best);
                int v = edge < crack ? 165 + (int)(edge * 12) : shade - (int)(MathF.Sqrt(best) * 0.2f);
                g.Set(x, y, v);
            }
        return g;
    }

    /// <summary>Small square tiles of many shades with a band of larger diamonds every few rows.</summary>
    static Gray Mosaic(int w, int h)
    {
        var g = new Gray(w, h, 160);
        const int size = 16;
        for (int ty = 0; ty * size < h; ty++)
            for (int tx = 0; tx * size < w; tx++)
            {
                int shade = 206 + Hash(tx, ty, 11) % 50;
                bool band = ty % 6 == 0;
                for (int y = 1; y < size - 1; y++)
                    for (int x = 1; x < size - 1; x++)
                    {
                        int v = shade;
                        if (band)
                        {
                            int d = Math.Abs(x - size / 2) + Math.Abs(y - size / 2);
                            v = d < 5 ? 150 : d < 7 ? 250 : 214;
                        }
                        g.Set(tx * size + x, ty * size + y, v);
                    }
            }
        return g;
    }

    /// <summary>Riveted metal panels: a lit edge, a shaded edge and a row of rivets round each.</summary>
    static Gray Panels(int w, int h)
    {
        var g = new Gray(w, h, 140);
        int cols = 3, rows = 7;
        float pw = w / (float)cols, ph = h / (float)rows;
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < cols; c++)
            {
                int x0 = (int)(c * pw) + 2, x1 = (int)((c + 1) * pw) - 2, y0 = (int)(r * ph) + 2, y1 = (int)((r + 1) * ph) - 2;
                int shade = 214 + Hash(c, r, 13) % 26;
                for (int y = y0; y < y1; y++)
                    for (int x = x0; x < x1; x++)
                    {
                        int v = shade;
                        if (y - y0 < 3 || x - x0 < 3) v += 18;
                        if (y1 - y <= 3 || x1 - x <= 3) v -= 30;
                        g.Set(x, y, v);
                    }
                for (int x = x0 + 8; x < x1 - 4; x += 14) { Rivet(g, x, y0 + 7); Rivet(g, x, y1 - 8); }
            }
        return g;
    }

    static void Rivet(Gray g, int cx, int cy)
    {
        for (int y = -2; y <= 2; y++)
            for (int x = -2; x <= 2; x++)
                if (x * x + y * y <= 5) g.Set(cx + x, cy + y, x + y < 0 ? 255 : 150);
    }

    /// <summary>Square tiles with a diamond set in each and a small star dot at the corners.</summary>
    static Gray Tiles(int w, int h)
    {
        var g = new Gray(w, h, 170);
        const int size = 32;
        for (int ty = 0; ty * size < h; ty++)
            for (int tx = 0; tx * size < w; tx++)
            {
                int shade = 226 + Hash(tx, ty, 17) % 22;
                for (int y = 2; y < size - 1; y++)
                    for (int x = 2; x < size - 1; x++)
                    {
                        int d = Math.Abs(x - size / 2) + Math.Abs(y - size / 2);
                        int v = d < 9 ? shade - 34 : d < 11 ? 252 : shade;
                        g.Set(tx * size + x, ty * size + y, v);
                    }
                for (int d = -1; d <= 1; d++) { g.Set(tx * size + d, ty * size, 255); g.Set(tx * size, ty * size + d, 255); }
            }
        return g;
    }

    /// <summary>A pillar of stacked stones: a joint every 400 / <paramref name="courses"/> pixels,
    /// lit just above it.</summary>
    static Gray Courses(int w, int h, int courses)
    {
        var g = new Gray(w, h, 236);
        float ch = h / (float)courses;
        for (int c = 0; c < courses; c++)
        {
            int y0 = (int)(c * ch);
            int shade = 226 + Hash(c, 0, 19) % 28;
            g.Rect(0, y0, w, (int)((c + 1) * ch), shade);
            g.Rect(0, y0, w, y0 + 2, 150);
            g.Rect(0, y0 + 2, w, y0 + 4, Math.Min(255, shade + 16));
        }
        return g;
    }

    /// <summary>A tree trunk's bark: long dark furrows running up it.</summary>
    static Gray Bark(int w, int h)
    {
        var g = new Gray(w, h, 226);
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                int wave = (int)(2.2f * MathF.Sin(y * 0.05f + x * 0.9f + (Hash(x / 4, y / 60, 23) % 7)));
                if ((x + wave) % 5 == 0) g.Set(x, y, 150);
                else g.Set(x, y, 214 + Hash(x, y / 9, 21) % 30);
            }
        return g;
    }

    /// <summary>A steel post: a bolted plate every 50 pixels.</summary>
    static Gray Bolts(int w, int h)
    {
        var g = new Gray(w, h, 228);
        g.Rect(0, 0, 2, h, 250);
        g.Rect(w - 2, 0, w, h, 170);
        for (int y = 25; y < h; y += 50)
        {
            g.Rect(0, y - 6, w, y + 6, 206);
            Rivet(g, w / 2, y);
        }
        return g;
    }

    /// <summary>An 8-bit grey PNG (stored as RGB so every loader reads it the same way).</summary>
    public static byte[] Png(Gray g)
    {
        using var ms = new MemoryStream();
        ms.Write(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 });
        var header = new byte[13];
        BigEndian(header, 0, g.W); BigEndian(header, 4, g.H);
        header[8] = 8; header[9] = 2; // 8 bits, truecolour
        Chunk(ms, "IHDR", header);
        var raw = new byte[(g.W * 3 + 1) * g.H];
        for (int y = 0, i = 0; y < g.H; y++)
        {
            raw[i++] = 0;
            for (int x = 0; x < g.W; x++) { byte v = g.Px[y * g.W + x]; raw[i++] = v; raw[i++] = v; raw[i++] = v; }
        }
        using (var z = new MemoryStream())
        {
            using (var zs = new ZLibStream(z, CompressionLevel.Optimal, leaveOpen: true)) zs.Write(raw);
            Chunk(ms, "IDAT", z.ToArray());
        }
        Chunk(ms, "IEND", Array.Empty<byte>());
        return ms.ToArray();
    }

    static void BigEndian(byte[] b, int at, int v) { b[at] = (byte)(v >> 24); b[at + 1] = (byte)(v >> 16); b[at + 2] = (byte)(v >> 8); b[at + 3] = (byte)v; }

    static void Chunk(Stream s, string type, byte[] data)
    {
        var len = new byte[4]; BigEndian(len, 0, data.Length); s.Write(len);
        var body = new byte[4 + data.Length];
        for (int i = 0; i < 4; i++) body[i] = (byte)type[i];
        data.CopyTo(body, 4);
        s.Write(body);
        var crc = new byte[4]; BigEndian(crc, 0, (int)Crc(body)); s.Write(crc);
    }

    static readonly uint[] CrcTable = Enumerable.Range(0, 256).Select(n =>
    {
        uint c = (uint)n;
        for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xedb88320u ^ (c >> 1) : c >> 1;
        return c;
    }).ToArray();

    static uint Crc(byte[] data)
    {
        uint c = 0xffffffffu;
        foreach (var b in data) c = CrcTable[(c ^ b) & 0xff] ^ (c >> 8);
        return c ^ 0xffffffffu;
    }
}
