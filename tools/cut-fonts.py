#!/usr/bin/python3
"""Cuts the Noto fonts down to the characters of the shipped texts. Run it after editing a text.

Needs Debian's fonts-noto-core, fonts-noto-cjk and python3-fonttools.
"""
from pathlib import Path

from fontTools import subset
from fontTools.ttLib import TTFont

ROOT = Path(__file__).resolve().parent.parent
FONTS = ROOT / "src/Fivefold.Engine/Text/Fonts"
CORE = "/usr/share/fonts/truetype/noto/"
CJK = "/usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc"

# Output file, source, face in the source, language, and letters to keep whether or not a text uses them.
CUTS = [
    ("NotoSansArabic.ttf", CORE + "NotoSansArabic-Bold.ttf", 0, "ar", range(0x0600, 0x0670)),
    ("NotoSansDevanagari.ttf", CORE + "NotoSansDevanagari-Bold.ttf", 0, "hi", range(0x0900, 0x0970)),
    ("NotoSansJP.otf", CJK, 0, "ja", []),
    ("NotoSansKR.otf", CJK, 1, "ko", []),
    ("NotoSansSC.otf", CJK, 2, "zhcn", []),
    ("NotoSansTC.otf", CJK, 3, "zh", []),
]


def texts(language):
    """All that the language's text files hold, those of the segments too."""
    return "".join(path.read_text("utf-8") for path in (ROOT / "content").rglob(f"texts/{language}.json"))


for output, source, face, language, alphabet in CUTS:
    font = TTFont(source, fontNumber=face, recalcTimestamp=False)
    cutter = subset.Subsetter(subset.Options(hinting=False, desubroutinize=True, name_IDs=["*"]))
    # Nunito draws the Latin letters and the digits.
    used = {ord(letter) for letter in texts(language) if not letter.isascii()}
    cutter.populate(unicodes=used.union(alphabet))
    cutter.subset(font)
    font.save(FONTS / output)
    print(f"{output}: {(FONTS / output).stat().st_size // 1024} KB")
