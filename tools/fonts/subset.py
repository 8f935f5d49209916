#!/usr/bin/env python3
"""Regenerates the bundled fonts in assets/fonts/ from Debian's font packages.

- Lato Regular/Bold (fonts-lato) are copied unmodified: "Lato" is a Reserved Font
  Name under the OFL, so a subset could not keep that name, and the full files are
  small enough.
- Noto Sans CJK SC Regular/Bold (fonts-noto-cjk .ttc collections) are subset to:
  every CJK character used by the game's sources and content, the characters kept in
  tools/fonts/cjk-extra.txt, all 6,763 GB2312 hanzi (levels 1 and 2, so text added
  later rarely needs a new subset), GB2312's symbol rows, CJK and full-width
  punctuation, and printable ASCII.

Usage (run from anywhere; needs Debian's python3-fonttools):
    /usr/bin/python3 tools/fonts/subset.py [--scan-quoted FILE ...]
    /usr/bin/python3 tools/fonts/subset.py --check   # only report characters the bundled fonts lack

--scan-quoted FILE adds the CJK characters of every "double-quoted" text in FILE to
tools/fonts/cjk-extra.txt (kept in the repo, so later runs never need FILE again).
"""
from __future__ import annotations

import argparse
import re
import shutil
import subprocess
import sys
import tempfile
from pathlib import Path

from fontTools.ttLib import TTCollection, TTFont

REPO = Path(__file__).resolve().parents[2]
OUT = REPO / "assets" / "fonts"
LICENSES = OUT / "LICENSES"
EXTRA_CHARS = Path(__file__).resolve().parent / "cjk-extra.txt"
SCAN_DIRS = [REPO / "src", REPO / "assets" / "content"]
SCAN_SUFFIXES = {".cs", ".json", ".txt", ".md", ".csv", ".xml", ".yaml", ".yml"}

LATO_DIR = Path("/usr/share/fonts/truetype/lato")
LATO_FACES = ["Lato-Regular.ttf", "Lato-Bold.ttf"]
LATO_COPYRIGHT = Path("/usr/share/doc/fonts-lato/copyright")

NOTO_DIR = Path("/usr/share/fonts/opentype/noto")
NOTO_COPYRIGHT = Path("/usr/share/doc/fonts-noto-cjk/copyright")
NOTO_SC_FAMILY = "Noto Sans CJK SC"
# (collection file, output file)
NOTO_FACES = [
    ("NotoSansCJK-Regular.ttc", "NotoSansCJKsc-Regular.otf"),
    ("NotoSansCJK-Bold.ttc", "NotoSansCJKsc-Bold.otf"),
]

# OpenType features kept in the CJK subset: kerning and proportional/half-width punctuation spacing for horizontal
# text. Dropped: vertical forms (vert, vrt2; the game sets no vertical text) and the Japanese/Korean/Traditional glyph
# variants reached through locl, which would nearly double each file.
CJK_LAYOUT_FEATURES = ["ccmp", "liga", "kern", "palt", "halt", "mark", "mkmk", "fwid", "hwid", "pwid"]

GB2312_LEVEL1_COUNT = 3755
GB2312_LEVEL2_COUNT = 3008

# Ranges kept in the CJK subset besides the hanzi (inclusive code point ranges).
PUNCTUATION_RANGES = [
    (0x0020, 0x007E),  # printable ASCII, so mixed strings can fall back as one run
    (0x00A0, 0x00A0), (0x00A5, 0x00A5), (0x00B0, 0x00B1), (0x00B7, 0x00B7),
    (0x00D7, 0x00D7), (0x00F7, 0x00F7),
    (0x2010, 0x2027),  # dashes, quotes, ellipsis, middle dots
    (0x2030, 0x203B),  # per mille, primes, guillemets, reference mark
    (0x2160, 0x216B),  # Roman numerals
    (0x2190, 0x2199),  # arrows
    (0x2460, 0x2473),  # circled numbers
    (0x25A0, 0x25CF),  # squares, triangles, circles
    (0x2605, 0x2606),  # stars
    (0x3000, 0x303F),  # CJK symbols and punctuation
    (0xFE30, 0xFE4F),  # CJK compatibility forms
    (0xFF01, 0xFF65),  # full-width ASCII and half-width punctuation
    (0xFFE0, 0xFFE6),  # full-width currency signs
]


def is_cjk(ch: str) -> bool:
    """True for Han ideographs and CJK / full-width punctuation."""
    cp = ord(ch)
    return (
        0x2E80 <= cp <= 0x2FDF
        or 0x3000 <= cp <= 0x303F
        or 0x3400 <= cp <= 0x4DBF
        or 0x4E00 <= cp <= 0x9FFF
        or 0xF900 <= cp <= 0xFAFF
        or 0xFE30 <= cp <= 0xFE4F
        or 0xFF00 <= cp <= 0xFFEF
        or 0x20000 <= cp <= 0x3FFFF
    )


def gb2312_chars() -> tuple[set[str], set[str], set[str]]:
    """Returns (level-1 hanzi 0xB0A1-0xD7F9, level-2 hanzi 0xD8A1-0xF7FE, symbols of rows 0xA1-0xA3)."""
    def row_chars(first_row: int, last_row: int) -> set[str]:
        found: set[str] = set()
        for row in range(first_row, last_row + 1):
            for col in range(0xA1, 0xFF):
                try:
                    found.add(bytes([row, col]).decode("gb2312"))
                except UnicodeDecodeError:
                    pass  # unassigned cells (end of row 0xD7 and gaps in symbol rows)
        return found

    level1, level2 = row_chars(0xB0, 0xD7), row_chars(0xD8, 0xF7)
    if len(level1) != GB2312_LEVEL1_COUNT or len(level2) != GB2312_LEVEL2_COUNT:
        sys.exit(f"expected {GB2312_LEVEL1_COUNT}+{GB2312_LEVEL2_COUNT} GB2312 hanzi, decoded {len(level1)}+{len(level2)}")
    return level1, level2, row_chars(0xA1, 0xA3)


def scan_repo() -> set[str]:
    """CJK characters in the game's sources and authored content."""
    found: set[str] = set()
    for root in SCAN_DIRS:
        if not root.is_dir():
            continue
        for path in root.rglob("*"):
            if path.is_file() and path.suffix.lower() in SCAN_SUFFIXES and not {"obj", "bin"} & set(path.parts):
                found |= {c for c in path.read_text(encoding="utf-8", errors="ignore") if is_cjk(c)}
    return found


def quoted_cjk(path: Path) -> set[str]:
    """CJK characters inside the double-quoted texts of a text file."""
    text = path.read_text(encoding="utf-8")
    return {c for quoted in re.findall(r'"([^"\n]*)"', text) for c in quoted if is_cjk(c)}


def load_extra() -> set[str]:
    if not EXTRA_CHARS.exists():
        return set()
    return {c for c in EXTRA_CHARS.read_text(encoding="utf-8") if is_cjk(c)}


def save_extra(chars: set[str]) -> None:
    ordered = sorted(chars)
    lines = ["".join(ordered[i:i + 50]) for i in range(0, len(ordered), 50)]
    EXTRA_CHARS.write_text("\n".join(lines) + "\n", encoding="utf-8")


def debian_licence_text(copyright_file: Path) -> str:
    """The OFL text from a Debian machine-readable copyright file."""
    lines = copyright_file.read_text(encoding="utf-8").splitlines()
    best = ""
    # A file may name the licence in a Files stanza and give its text in a later stanza: keep the longest body.
    for i, line in enumerate(lines):
        if re.match(r"^License:\s*(OFL|SIL)-1\.1\s*$", line):
            body = []
            for cont in lines[i + 1:]:
                if not cont.startswith(" "):
                    break
                cont = cont[1:]
                body.append("" if cont.strip() == "." else cont.rstrip())
            text = "\n".join(body).strip() + "\n"
            if len(text) > len(best):
                best = text
    if "OPEN FONT LICENSE" not in best.upper() and "Open Font License" not in best:
        sys.exit(f"no OFL licence text in {copyright_file}")
    return best


def write_licence(name: str, copyright_lines: list[str], copyright_file: Path) -> None:
    header = "\n".join(dict.fromkeys(l.strip() for l in copyright_lines if l and l.strip()))
    (LICENSES / name).write_text(header + "\n\n" + debian_licence_text(copyright_file), encoding="utf-8")


def sc_index(collection: Path) -> int:
    for i, font in enumerate(TTCollection(str(collection)).fonts):
        if font["name"].getDebugName(1) == NOTO_SC_FAMILY:
            return i
    sys.exit(f"{NOTO_SC_FAMILY} not found in {collection}")


def build_lato() -> None:
    for face in LATO_FACES:
        shutil.copyfile(LATO_DIR / face, OUT / face)
    name = TTFont(str(LATO_DIR / LATO_FACES[0]))["name"]
    write_licence("Lato-OFL.txt", [name.getDebugName(0), name.getDebugName(13)], LATO_COPYRIGHT)


def build_noto(chars: set[str]) -> None:
    with tempfile.TemporaryDirectory() as tmp:
        text_file = Path(tmp) / "chars.txt"
        text_file.write_text("".join(sorted(chars)), encoding="utf-8")
        for collection, out_name in NOTO_FACES:
            src = NOTO_DIR / collection
            subprocess.run(
                [sys.executable, "-m", "fontTools.subset", str(src),
                 f"--font-number={sc_index(src)}",
                 f"--text-file={text_file}",
                 f"--layout-features={','.join(CJK_LAYOUT_FEATURES)}", "--name-IDs=*", "--name-languages=*",
                 "--notdef-outline", "--recalc-bounds",
                 f"--output-file={OUT / out_name}"],
                check=True)
    name = TTCollection(str(NOTO_DIR / NOTO_FACES[0][0])).fonts[sc_index(NOTO_DIR / NOTO_FACES[0][0])]["name"]
    write_licence("NotoSansCJK-OFL.txt", [name.getDebugName(0)], NOTO_COPYRIGHT)


def check() -> int:
    """Lists the repo's characters that neither the Latin face nor the CJK subset can draw."""
    covered: set[int] = set()
    for font in [OUT / f for f in LATO_FACES] + [OUT / out for _, out in NOTO_FACES]:
        covered |= set(TTFont(str(font)).getBestCmap())
    used: set[str] = set()
    for root in SCAN_DIRS:
        if root.is_dir():
            for path in root.rglob("*"):
                if path.is_file() and path.suffix.lower() in SCAN_SUFFIXES and not {"obj", "bin"} & set(path.parts):
                    used |= set(path.read_text(encoding="utf-8", errors="ignore"))
    missing = sorted(c for c in used if ord(c) >= 0x20 and ord(c) not in covered and c not in "\ufeff")
    if missing:
        print("not in the bundled fonts: " + " ".join(f"U+{ord(c):04X} {c}" for c in missing))
        print("run tools/fonts/subset.sh to add the CJK ones")
        return 1
    print("every character in src/ and assets/content/ is in the bundled fonts")
    return 0


def main() -> None:
    parser = argparse.ArgumentParser(description=__doc__, formatter_class=argparse.RawDescriptionHelpFormatter)
    parser.add_argument("--scan-quoted", type=Path, action="append", default=[],
                        help="text file whose double-quoted texts' CJK characters join cjk-extra.txt")
    parser.add_argument("--check", action="store_true",
                        help="only list characters of src/ and assets/content/ that no bundled font has (exit 1 if any)")
    args = parser.parse_args()
    if args.check:
        sys.exit(check())

    OUT.mkdir(parents=True, exist_ok=True)
    LICENSES.mkdir(parents=True, exist_ok=True)

    extra = load_extra()
    for path in args.scan_quoted:
        extra |= quoted_cjk(path)
    save_extra(extra)

    level1, level2, symbols = gb2312_chars()
    repo_chars = scan_repo()
    punctuation = {chr(cp) for lo, hi in PUNCTUATION_RANGES for cp in range(lo, hi + 1)}
    chars = level1 | level2 | symbols | repo_chars | extra | punctuation
    hanzi = {c for c in chars if is_cjk(c) and not (0x3000 <= ord(c) <= 0x303F or ord(c) >= 0xFE30)}
    outside = sorted(c for c in (repo_chars | extra) - level1 - level2 if c in hanzi)
    print(f"CJK subset: {len(chars)} characters ({len(hanzi)} hanzi); "
          f"{len(repo_chars)} from the repo, {len(extra)} kept extra, "
          f"{len(outside)} hanzi outside GB2312: {''.join(outside)}")

    build_lato()
    build_noto(chars)
    for f in sorted(OUT.glob("*.[ot]tf")):
        print(f"{f.relative_to(REPO)}  {f.stat().st_size:,} bytes")


if __name__ == "__main__":
    main()
