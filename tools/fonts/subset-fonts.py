#!/usr/bin/python3
"""Cut Debian's Noto fonts down to the characters the game's texts use.

The content folder then carries a few hundred kilobytes of fonts for every script instead of
tens of megabytes. Every layout feature is kept (joining, conjuncts, mark placement, regional
forms); hinting is dropped, since the game rasterises unhinted distance fields. Each font gets
only its own scripts' characters (Latin, Greek and Cyrillic are drawn in Lato), and its licence
is written beside it.

Run with no texts named, it reads the game's language table (every language of it), the services
server's (src/Wakeline.Services/Texts/ServerTexts.tsv: the store's and the ads' words the device
shows) and the shaper tests' sample table (tools/fonts/sample-texts.tsv); every run adds the characters the
game's code puts into texts (tools/fonts/code-characters.txt). After the table changes, cut the
fonts again with

    /usr/bin/python3 tools/fonts/subset-fonts.py

and commit the fonts it writes; the coverage test then tells whether any text lacks a glyph.

Usage: /usr/bin/python3 tools/fonts/subset-fonts.py [--out DIR] [--table FILE]... [FILE]...
  --table FILE  a tab-separated language table, instead of the game's: its first line (the
                language names) and its first column (the keys) are left out
  FILE          any UTF-8 text, taken whole, instead of the game's table
  --out DIR     where the fonts go (default: src/Wakeline.Game/content/fonts)
Needs: apt-get install fonttools fonts-noto-core fonts-noto-cjk
"""
import argparse
import os
import shutil
import subprocess
import sys
import tempfile

ROOT = os.path.dirname(os.path.dirname(os.path.dirname(os.path.abspath(__file__))))
CONTENT = os.path.join(ROOT, "src", "Wakeline.Game", "content")
FONTS = os.path.join(CONTENT, "fonts")
TABLES = [os.path.join(CONTENT, "MultiLanguageData.tsv"), os.path.join(ROOT, "src", "Wakeline.Services", "Texts", "ServerTexts.tsv"),
          os.path.join(ROOT, "tools", "fonts", "sample-texts.tsv")]
CODE_CHARACTERS = os.path.join(ROOT, "tools", "fonts", "code-characters.txt")
CORE = "/usr/share/fonts/truetype/noto/"
CJK = "/usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc"

# Digits and punctuation that numbers and names bring at run time, the joiners and the dotted
# circle the shaper shows a stray mark on.
COMMON = [(0x0020, 0x007E), (0x00A0, 0x00A0), (0x00D7, 0x00D7), (0x2000, 0x206F), (0x2212, 0x2212), (0x25CC, 0x25CC)]
# Full-width text brings its own digits and Latin letters, so the CJK faces need no ASCII.
CJK_COMMON = [(0x00A0, 0x00A0), (0x2000, 0x206F), (0x25CC, 0x25CC)]
ARABIC = [(0x0600, 0x06FF), (0x0750, 0x077F), (0x08A0, 0x08FF), (0xFB50, 0xFDFF), (0xFE70, 0xFEFF)]
DEVANAGARI = [(0x0900, 0x097F), (0x1CD0, 0x1CFF), (0xA8E0, 0xA8FF)]
# SARA AM (U+0E33) shapes through NIKHAHIT (U+0E4D) and SARA AA (U+0E32).
THAI = [(0x0E00, 0x0E7F)]
HAN_KANA_HANGUL = [(0x1100, 0x11FF), (0x2E80, 0x2FDF), (0x3000, 0x30FF), (0x3130, 0x318F), (0x31F0, 0x31FF),
                   (0x3400, 0x4DBF), (0x4E00, 0x9FFF), (0xAC00, 0xD7AF), (0xF900, 0xFAFF), (0xFF00, 0xFFEF)]
# Kept whatever the texts say: each script's own digits and punctuation, Thai's SARA AM halves.
ALWAYS = {
    "arabic": [(0x060C, 0x060C), (0x061B, 0x061B), (0x061F, 0x061F), (0x0640, 0x0640), (0x0660, 0x066C),
               (0x06D4, 0x06D4), (0x06F0, 0x06F9)],
    "devanagari": [(0x0964, 0x0970)],
    "thai": [(0x0E32, 0x0E32), (0x0E3F, 0x0E3F), (0x0E4D, 0x0E4D)],
    "cjk": [(0x3000, 0x3003), (0x300C, 0x300F), (0x30FB, 0x30FC), (0xFF01, 0xFF01), (0xFF08, 0xFF09),
            (0xFF0C, 0xFF0C), (0xFF0E, 0xFF0E), (0xFF1A, 0xFF1B), (0xFF1F, 0xFF1F)],
}

# source, face index in a collection, family name that face must have, file written, licence, ranges, always,
# and the one language whose texts a face keeps (None: every language's)
FACES = [
    (CORE + "NotoSansArabic-Bold.ttf", 0, "Noto Sans Arabic", "NotoSansArabic-Bold.ttf", "NotoSansArabic-OFL.txt",
     ARABIC + COMMON, ALWAYS["arabic"] + COMMON, None),
    (CORE + "NotoSansDevanagari-Bold.ttf", 0, "Noto Sans Devanagari", "NotoSansDevanagari-Bold.ttf",
     "NotoSansDevanagari-OFL.txt", DEVANAGARI + COMMON, ALWAYS["devanagari"] + COMMON, None),
    (CORE + "NotoSansThai-Bold.ttf", 0, "Noto Sans Thai", "NotoSansThai-Bold.ttf", "NotoSansThai-OFL.txt",
     THAI + COMMON, ALWAYS["thai"] + COMMON, None),
    (CJK, 0, "Noto Sans CJK JP", "NotoSansCJKjp-Bold.otf", "NotoSansCJK-OFL.txt",
     HAN_KANA_HANGUL + CJK_COMMON, ALWAYS["cjk"], "JAPANESE"),
    (CJK, 1, "Noto Sans CJK KR", "NotoSansCJKkr-Bold.otf", "NotoSansCJK-OFL.txt",
     HAN_KANA_HANGUL + CJK_COMMON, ALWAYS["cjk"], "KOREAN"),
    (CJK, 2, "Noto Sans CJK SC", "NotoSansCJKsc-Bold.otf", "NotoSansCJK-OFL.txt",
     HAN_KANA_HANGUL + CJK_COMMON, ALWAYS["cjk"], "CHINESESIMPLIFIED"),
]


# Keys whose texts every face keeps: the language panel shows each language's own name whatever
# language the game is in.
SHARED_KEYS = {"LANGUAGE_NAME"}


def read_texts(tables, texts):
    """The characters to keep: by language (the table's upper-cased header names) and for every language."""
    by_language = {}
    shared = set()
    for path in tables:
        with open(path, encoding="utf-8") as f:
            lines = f.read().split("\n")
        names = [n.strip().upper() for n in lines[0].rstrip("\r").split("\t")[1:]]
        for line in lines[1:]:
            cells = line.rstrip("\r").split("\t")
            for name, text in zip(names, cells[1:]):
                by_language.setdefault(name, set()).update(text)
                if cells[0] in SHARED_KEYS:
                    shared.update(text)
    for path in texts:
        with open(path, encoding="utf-8") as f:
            shared.update(f.read().replace("\r", ""))
    with open(CODE_CHARACTERS, encoding="utf-8") as f:
        shared.update("".join(line for line in f.read().split("\n") if not line.startswith("#")))
    everything = set(shared).union(*by_language.values()) if by_language else set(shared)

    def codepoints(chars):
        return {ord(c) for c in chars if c not in "\n\t"}

    return {name: codepoints(chars | shared) for name, chars in by_language.items()}, codepoints(everything)


def within(cp, ranges):
    return any(lo <= cp <= hi for lo, hi in ranges)


def main():
    parser = argparse.ArgumentParser(description=__doc__.split("Usage:")[0], formatter_class=argparse.RawDescriptionHelpFormatter)
    parser.add_argument("--out", default=FONTS, help="where the fonts go (default: src/Wakeline.Game/content/fonts)")
    parser.add_argument("--table", action="append", default=[], help="a tab-separated language table, instead of the game's (header and keys left out)")
    parser.add_argument("texts", nargs="*", help="any UTF-8 text, taken whole, instead of the game's table")
    args = parser.parse_args()
    if not args.table and not args.texts:
        args.table = TABLES
    try:
        from fontTools.ttLib import TTFont
    except ImportError:
        sys.exit("subset-fonts: fonttools is missing; install it with: apt-get install fonttools")
    pyftsubset = shutil.which("pyftsubset")
    if pyftsubset is None:
        sys.exit("subset-fonts: pyftsubset is missing; install it with: apt-get install fonttools")

    by_language, everything = read_texts(args.table, args.texts)
    os.makedirs(args.out, exist_ok=True)
    with open(os.path.join(FONTS, "OFL.txt"), encoding="utf-8") as f:
        ofl = f.read()
    ofl = ofl[ofl.index("This Font Software is licensed"):]
    with tempfile.TemporaryDirectory() as work:
        for source, index, family, file, licence, ranges, always, language in FACES:
            if not os.path.isfile(source):
                sys.exit(f"subset-fonts: {source} is missing; install it with: apt-get install fonts-noto-core fonts-noto-cjk")
            # A collection's faces are found by index; make sure the index still names the face meant.
            name = TTFont(source, fontNumber=index, lazy=True)["name"].getDebugName(1)
            if name != family:
                sys.exit(f"subset-fonts: face {index} of {source} is {name!r}, not {family!r}")
            # Each CJK face keeps only its own language's characters (a character another language
            # needs is drawn by that language's face), which keeps the three faces small.
            wanted = everything if language is None or not by_language else by_language.get(language, set())
            keep = {cp for cp in wanted if within(cp, ranges)}
            keep.update(cp for lo, hi in always for cp in range(lo, hi + 1))
            unicodes = os.path.join(work, file + ".txt")
            with open(unicodes, "w", encoding="ascii") as f:
                f.write(",".join(f"U+{cp:04X}" for cp in sorted(keep)))
            target = os.path.join(args.out, file)
            subprocess.run([pyftsubset, source, f"--font-number={index}", f"--output-file={target}",
                            f"--unicodes-file={unicodes}", "--layout-features=*", "--layout-scripts=*",
                            "--no-hinting", "--notdef-outline", "--notdef-glyph",
                            "--name-IDs=0,1,2,3,4,5,6,13,14", "--name-languages=0x409"], check=True)
            notice = TTFont(target)["name"].getDebugName(0).strip()
            with open(os.path.join(args.out, licence), "w", encoding="utf-8") as f:
                f.write(notice + "\n\n" + ofl)
            print(f"{file}: {len(keep)} characters, {os.path.getsize(target)} bytes")
    total = sum(os.path.getsize(os.path.join(args.out, f)) for f in os.listdir(args.out) if f.endswith((".ttf", ".otf")))
    print(f"all fonts, Lato with them: {total // 1024} KB")


if __name__ == "__main__":
    main()
