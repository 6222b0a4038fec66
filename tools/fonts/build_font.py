#!/usr/bin/python3
"""Builds content/fonts/pinworks.ttf: one TrueType font with every glyph the game draws.

Latin (with Vietnamese), Cyrillic and symbols come from Noto Sans Bold, Thai from Noto Sans Thai
Bold, kana, Hangul and CJK from Noto Sans CJK SC Bold (face 2 of the collection, converted from CFF
to TrueType outlines because the merger cannot mix the two). Whole alphabets are kept; CJK and
Hangul are subset to the texts under src/, content/, and the lists in this folder.

Needs the Debian packages fonts-noto-core fonts-noto-cjk fonttools.
Usage: tools/fonts/build_font.py  (Debian's python3, which has fontTools)  (from anywhere; writes into the repository)
"""
import os, pathlib, re, subprocess, sys, tempfile

from fontTools.ttLib import TTFont, newTable
from fontTools.pens.cu2quPen import Cu2QuPen
from fontTools.pens.ttGlyphPen import TTGlyphPen

ROOT = pathlib.Path(__file__).resolve().parents[2]
HERE = pathlib.Path(__file__).resolve().parent
NOTO = pathlib.Path("/usr/share/fonts/truetype/noto")
CJK = pathlib.Path("/usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc")
OUT = ROOT / "content/fonts/pinworks.ttf"

LATIN_RANGES = [
    (0x20, 0x7E), (0xA0, 0x17F),            # Basic Latin, Latin-1, Latin Extended-A
    (0x1A0, 0x1A1), (0x1AF, 0x1B0),         # Ơ ơ Ư ư
    (0x300, 0x309), (0x323, 0x323),         # combining marks Vietnamese input may use
    (0x1EA0, 0x1EF9),                       # Vietnamese precomposed
    (0x400, 0x45F), (0x490, 0x491),         # Cyrillic
    (0x2013, 0x2014), (0x2018, 0x201E), (0x2022, 0x2022), (0x2026, 0x2026),
    (0x20AB, 0x20AC), (0x2190, 0x2193), (0x2212, 0x2212), (0x2264, 0x2265), (0x2260, 0x2260),
    (0x2080, 0x2089), (0x1D62, 0x1D62), (0x3B8, 0x3B8), (0x2122, 0x2122),
]
THAI_RANGES = [(0x0E01, 0x0E5B)]
CJK_ALWAYS = [
    (0x3000, 0x3030), (0x3033, 0x303F), (0x3041, 0x309F), (0x30A0, 0x30FF),   # CJK punctuation, hiragana, katakana
    (0xFF01, 0xFF5E), (0x3131, 0x318E), (0x2713, 0x2714),                     # fullwidth forms, Hangul jamo
    (0x2605, 0x2606),                                       # ★ ☆
]


def expand(ranges):
    return {c for a, b in ranges for c in range(a, b + 1)}


def used_texts():
    """Every character of the game's source, content and text lists."""
    chars = set()
    files = list((ROOT / "src").rglob("*.cs")) + list((ROOT / "content").rglob("*.json"))
    files += [HERE / "texts.txt", HERE / "common-cjk.txt"]
    for f in files:
        try:
            text = f.read_text(encoding="utf-8")
        except (OSError, UnicodeDecodeError):
            continue
        if f.name == "common-cjk.txt":
            text = "\n".join(l for l in text.splitlines() if not l.startswith("#"))
        chars |= {ord(c) for c in text if ord(c) > 0x7F}
    return chars


def subset(src, out, unicodes, font_number=0):
    cps = ",".join(f"U+{c:04X}" for c in sorted(unicodes))
    subprocess.run([sys.executable, "-m", "fontTools.subset", str(src), f"--font-number={font_number}",
                    f"--unicodes={cps}", f"--output-file={out}", "--layout-features=", "--no-hinting",
                    "--drop-tables+=GSUB,GPOS,GDEF,vhea,vmtx,VORG,BASE,DSIG,meta,STAT",
                    "--name-IDs=", "--notdef-outline"], check=True)


def cff_to_ttf(path):
    """Rewrites a CFF-outline font with TrueType (quadratic) outlines."""
    font = TTFont(path)
    order = font.getGlyphOrder()
    gs = font.getGlyphSet()
    glyf = newTable("glyf"); glyf.glyphOrder = order; glyf.glyphs = {}
    for name in order:
        pen = TTGlyphPen(None)
        gs[name].draw(Cu2QuPen(pen, max_err=1.0, reverse_direction=True))
        glyf.glyphs[name] = pen.glyph()
    font["glyf"] = glyf
    font["loca"] = newTable("loca")
    del font["CFF "]
    font.sfntVersion = "\x00\x01\x00\x00"
    maxp = font["maxp"]; maxp.tableVersion = 0x00010000
    for attr in ("maxZones", "maxTwilightPoints", "maxStorage", "maxFunctionDefs", "maxInstructionDefs",
                 "maxStackElements", "maxSizeOfInstructions", "maxComponentElements"):
        setattr(maxp, attr, 0)
    maxp.maxZones = 1
    font["head"].indexToLocFormat = 0
    font["head"].glyphDataFormat = 0
    if "post" in font:
        font["post"].formatType = 3.0
    font.save(path)


def main():
    used = used_texts()
    latin_cps = expand(LATIN_RANGES) | {c for c in used if c < 0x0E00 or 0x1D00 <= c < 0x2E00 and not 0x2600 <= c < 0x2700}
    thai_cps = expand(THAI_RANGES)
    cjk_cps = expand(CJK_ALWAYS) | {c for c in used if c >= 0x2E80 or 0x2600 <= c < 0x2700} 
    # What Noto Sans lacks (arrows, the minus sign) the CJK face has.
    latin_has = set(TTFont(NOTO / "NotoSans-Bold.ttf").getBestCmap())
    cjk_cps |= latin_cps - latin_has
    latin_cps &= latin_has
    cjk_cps -= latin_cps
    with tempfile.TemporaryDirectory() as tmp:
        t = pathlib.Path(tmp)
        subset(NOTO / "NotoSans-Bold.ttf", t / "latin.ttf", latin_cps)
        subset(NOTO / "NotoSansThai-Bold.ttf", t / "thai.ttf", thai_cps)
        subset(CJK, t / "cjk.ttf", cjk_cps, font_number=2)
        cff_to_ttf(t / "cjk.ttf")
        from fontTools.merge import Merger
        merged = Merger().merge([str(t / "latin.ttf"), str(t / "thai.ttf"), str(t / "cjk.ttf")])
        OUT.parent.mkdir(parents=True, exist_ok=True)
        merged.save(str(OUT))
    font = TTFont(OUT)
    cmap = font.getBestCmap()
    missing = sorted(c for c in used if c not in cmap and c not in (0xFE0F, 0x200B, 0xFEFF))
    print(f"{OUT.relative_to(ROOT)}: {len(cmap)} codepoints, {OUT.stat().st_size // 1024} KB")
    if missing:
        print("not covered: " + "".join(chr(c) for c in missing))
        return 1
    return 0


if __name__ == "__main__":
    sys.exit(main())
