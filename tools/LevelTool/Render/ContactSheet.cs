/*
 * Lays image files out as a grid of equal thumbnails, in list order from left to right and top to
 * bottom, and exports the page as one image.
 */
using Raylib_cs;

namespace Pinworks.LevelTool;

/// <summary>Many level pictures on one page, in rows, each with its level number.</summary>
static class ContactSheet
{
    public static void Write(IReadOnlyList<(int Level, string File)> shots, string file, int columns, int thumbWidth)
    {
        if (shots.Count == 0) return;
        var first = Raylib.LoadImage(shots[0].File);
        // The first picture sets the cell shape for the whole sheet, so later ones of other
        // proportions are stretched: 540 × 960 at width 180 gives 320.
        int thumbHeight = thumbWidth * first.Height / Math.Max(1, first.Width);
        Raylib.UnloadImage(first);
        const int pad = 6, label = 18;
        // Rounds up to count a part-filled last row: 7 shots in 3 columns give 3 rows. Zero
        // columns would divide by zero.
        int rows = (shots.Count + columns - 1) / columns;
        var sheet = Raylib.GenImageColor(columns * (thumbWidth + pad) + pad, rows * (thumbHeight + label + pad) + pad, new Color(32, 34, 40, 255));
        for (int i = 0; i < shots.Count; i++)
        {
            var img = Raylib.LoadImage(shots[i].File);
            Raylib.ImageResize(ref img, thumbWidth, thumbHeight);
            // y is the top of the label strip; the picture starts 18 px below it.
            int x = pad + (i % columns) * (thumbWidth + pad), y = pad + (i / columns) * (thumbHeight + label + pad);
            Raylib.ImageDraw(ref sheet, img, new Rectangle(0, 0, thumbWidth, thumbHeight),
                new Rectangle(x, y + label, thumbWidth, thumbHeight), Color.White);
            Raylib.ImageDrawText(ref sheet, ContentFolder.LevelName(shots[i].Level), x + 2, y + 2, 14, Color.RayWhite);
            Raylib.UnloadImage(img);
        }
        Raylib.ExportImage(sheet, file);
        Raylib.UnloadImage(sheet);
    }
}
