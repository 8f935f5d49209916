#!/usr/bin/env python3
"""Extracts the chosen icons from the Iconify JSON icon sets into assets/icons/.

Every `set/name` line of tools/icons/icons.txt becomes assets/icons/<set>/<name>.svg: the icon's body wrapped in an
<svg> element with the set's (or the icon's own) view box. Each set folder also gets its LICENSE and a README, and
assets/icons/INDEX.md lists the icons by the groups ("# == Title" lines) of icons.txt. SVG files of a set that are
no longer listed are removed, so the folders always match the list.

Usage (needs python3 and npm; the packages are fetched with `npm pack` into a temporary folder):
    python3 tools/icons/extract.py
The game itself never needs npm: it reads the extracted SVG files.
"""
from __future__ import annotations

import json
import re
import shutil
import subprocess
import sys
import tarfile
import tempfile
from dataclasses import dataclass
from pathlib import Path

HERE = Path(__file__).resolve().parent
REPO = HERE.parents[1]
OUT = REPO / "assets" / "icons"
LIST_FILE = HERE / "icons.txt"
GROUP_PREFIX = "# =="
TONE_SUFFIXES = ["-light", "-medium-light", "-medium", "-medium-dark", "-dark"]
DEFAULT_SIZE = 16  # Iconify's default when a set gives no width/height


@dataclass(frozen=True)
class IconSet:
    prefix: str
    package: str
    version: str  # pinned: the newest version npm served when the list was chosen
    title: str
    licence_file: str  # fallback in tools/icons/licenses/ when the package carries no licence file
    licence_name: str


SETS = {
    s.prefix: s
    for s in [
        IconSet("fluent-emoji-flat", "@iconify-json/fluent-emoji-flat", "1.2.6", "Fluent Emoji Flat",
                "MIT-fluent-emoji.txt", "MIT"),
        IconSet("mdi", "@iconify-json/mdi", "1.2.3", "Material Design Icons", "Apache-2.0.txt", "Apache-2.0"),
    ]
}


def read_list() -> tuple[list[tuple[str, str]], list[tuple[str, list[tuple[str, str]]]]]:
    """Returns the (set, name) entries in order and the same entries grouped by their headings."""
    entries: list[tuple[str, str]] = []
    groups: list[tuple[str, list[tuple[str, str]]]] = []
    for number, raw in enumerate(LIST_FILE.read_text(encoding="utf-8").splitlines(), start=1):
        line = raw.strip()
        if line.startswith(GROUP_PREFIX):
            groups.append((line[len(GROUP_PREFIX):].strip(), []))
            continue
        if not line or line.startswith("#"):
            continue
        match = re.fullmatch(r"([a-z0-9-]+)/([a-z0-9-]+)", line)
        if not match or match.group(1) not in SETS:
            sys.exit(f"{LIST_FILE.name}:{number}: expected set/name with a known set, got {line!r}")
        entry = (match.group(1), match.group(2))
        if entry in entries:
            sys.exit(f"{LIST_FILE.name}:{number}: {line} is listed twice")
        entries.append(entry)
        if not groups:
            groups.append(("Other", []))
        groups[-1][1].append(entry)
    return entries, groups


def fetch(icon_set: IconSet, tmp: Path) -> Path:
    """npm-packs the set's package into tmp and returns the unpacked package folder."""
    package_ref = f"{icon_set.package}@{icon_set.version}"
    result = subprocess.run(["npm", "pack", package_ref, "--pack-destination", str(tmp), "--silent"],
                            check=True, capture_output=True, text=True)
    tarball = tmp / result.stdout.strip().splitlines()[-1]
    target = tmp / icon_set.prefix
    with tarfile.open(tarball) as archive:
        archive.extractall(target, filter="data")
    return target / "package"


def resolve(data: dict, name: str) -> dict | None:
    """The icon's properties with aliases followed (flips and rotations combined), or None when absent."""
    icons, aliases = data["icons"], data.get("aliases", {})
    transform = {"hFlip": False, "vFlip": False, "rotate": 0}
    props: dict = {}
    seen: set[str] = set()
    while name not in icons:
        alias = aliases.get(name)
        if alias is None or name in seen:
            return None
        seen.add(name)
        for key in ("hFlip", "vFlip"):
            transform[key] ^= bool(alias.get(key, False))
        transform["rotate"] += alias.get("rotate", 0)
        props = {k: v for k, v in alias.items() if k in ("left", "top", "width", "height")} | props
        name = alias["parent"]
    icon = icons[name]
    for key in ("hFlip", "vFlip"):
        transform[key] ^= bool(icon.get(key, False))
    transform["rotate"] += icon.get("rotate", 0)
    merged = {k: icon[k] for k in ("left", "top", "width", "height") if k in icon} | props
    return {"body": icon["body"], **merged, **transform}


def to_svg(data: dict, icon: dict) -> str:
    left = icon.get("left", data.get("left", 0))
    top = icon.get("top", data.get("top", 0))
    width = icon.get("width", data.get("width", DEFAULT_SIZE))
    height = icon.get("height", data.get("height", DEFAULT_SIZE))
    body = icon["body"]
    transforms = []
    if icon["hFlip"]:
        transforms.append(f"translate({width + 2 * left} 0) scale(-1 1)")
    if icon["vFlip"]:
        transforms.append(f"translate(0 {height + 2 * top}) scale(1 -1)")
    rotate = icon["rotate"] % 4
    if rotate:
        cx, cy = left + width / 2, top + height / 2
        transforms.insert(0, f"rotate({rotate * 90} {cx:g} {cy:g})")
    if transforms:
        body = f'<g transform="{" ".join(transforms)}">{body}</g>'
    return (f'<svg xmlns="http://www.w3.org/2000/svg" width="{width}" height="{height}" '
            f'viewBox="{left} {top} {width} {height}">{body}</svg>\n')


def licence_text(icon_set: IconSet, package: Path) -> tuple[str, bool]:
    """The licence text and whether it came from the package itself."""
    for candidate in ("LICENSE", "LICENSE.txt", "LICENSE.md", "license"):
        if (package / candidate).is_file():
            return (package / candidate).read_text(encoding="utf-8"), True
    return (HERE / "licenses" / icon_set.licence_file).read_text(encoding="utf-8"), False


def write_set_readme(icon_set: IconSet, info: dict, data: dict, names: list[str], own_sized: list[str],
                     licence_from_package: bool) -> None:
    author = info.get("author", {})
    licence = info.get("license", {})
    own_size = (", ".join(f"`{n}`" for n in own_sized) + " have their own size, given in the file's `viewBox`."
                if own_sized else "every icon uses it.")
    colour_note = ("- Glyphs are drawn in `currentColor` (black when rendered as is): tint them when drawing, for\n"
                   "  example with a `SrcIn` colour filter.\n"
                   if any("currentColor" in data["icons"][n]["body"] for n in names if n in data["icons"]) else "")
    if not licence_from_package:
        colour_note += ("- The package declares its licence in `info.json` and ships no licence file, so `LICENSE` holds"
                        " the licence text kept in `tools/icons/licenses/`.\n")
    text = f"""# {icon_set.title}

{len(names)} icons extracted from the npm package `{icon_set.package}@{icon_set.version}` (Iconify JSON) by
`tools/icons/extract.py`, from the list `tools/icons/icons.txt`. Do not edit these files by hand: change the list and
run the tool again.

- Artwork: {author.get('name', '?')} ({author.get('url', '')})
- Licence: {licence.get('spdx', icon_set.licence_name)}, see `LICENSE` ({licence.get('url', '')}).
- Grid: {data.get('width', DEFAULT_SIZE)}x{data.get('height', DEFAULT_SIZE)}; {own_size}
- Each file is `<svg xmlns=... width=W height=H viewBox="0 0 W H">BODY</svg>`, the icon's body unchanged.
{colour_note}
See `../INDEX.md` for the icons grouped by use.
"""
    (OUT / icon_set.prefix / "README.md").write_text(text, encoding="utf-8")


INDEX_NOTES = [
    "Staff roles by layout (18 icons per role):",
    "- police: `police-officer`, `detective`, `guard`, `judge`, `office-worker`, `technologist`, `health-worker`,"
    " `cook`, `mechanic`, `pilot`, `scientist`, `ninja` (special operations, 6)",
    "- fire: `firefighter`, `health-worker`, `mechanic`, `pilot`, `construction-worker`, `factory-worker`, `cook`,"
    " `office-worker`, `technologist`",
    "- cruise: `pilot` (deck officers), `person-in-tuxedo` (hosts), `cook`, `singer`, `health-worker`, `guard`,"
    " `mechanic`, `office-worker`, `teacher`",
    "",
    "Not in the sets, with the stand-ins chosen: sailor or ship's captain (`pilot`), drone (`helicopter`,"
    " `satellite-antenna`), handcuffs (`chains`), lighthouse (none: draw it), pigeon (`dove`, `bird`).",
    "Interface glyphs (`mdi/`) are drawn in `currentColor`: tint them when drawing.",
]


def compact(names: list[str]) -> list[str]:
    """Folds tone variants into their plain name: police-officer (+5 tones)."""
    present = set(names)
    shown: list[str] = []
    for name in names:
        if any(name.endswith(s) and name[: -len(s)] in present for s in TONE_SUFFIXES):
            continue
        tones = [s for s in TONE_SUFFIXES if name + s in present]
        shown.append(f"`{name}` (+{len(tones)} tones)" if tones else f"`{name}`")
    return shown


def write_index(groups: list[tuple[str, list[tuple[str, str]]]], total: int) -> None:
    lines = [
        "# Icons",
        "",
        f"{total} SVG icons, extracted by `tools/icons/extract.py` from the list `tools/icons/icons.txt`.",
        "Files are `assets/icons/<set>/<name>.svg`; licences and sources are in each set's `LICENSE` and `README.md`.",
        "",
        "Tones: a name marked \"+5 tones\" also exists with the suffixes "
        + ", ".join(f"`{s}`" for s in TONE_SUFFIXES)
        + " (the plain name is the yellow emoji tone). Roles come as a neutral person, `man-` and `woman-` forms.",
        "",
        *INDEX_NOTES,
        "",
    ]
    for title, entries in groups:
        if not entries:
            continue
        by_set: dict[str, list[str]] = {}
        for set_name, name in entries:
            by_set.setdefault(set_name, []).append(name)
        lines.append(f"## {title} ({len(entries)})")
        lines.append("")
        for set_name, names in by_set.items():
            lines.append(f"`{set_name}/`: " + ", ".join(compact(names)))
            lines.append("")
    (OUT / "INDEX.md").write_text("\n".join(lines), encoding="utf-8")


def main() -> None:
    entries, groups = read_list()
    missing: list[str] = []
    with tempfile.TemporaryDirectory() as tmp_name:
        tmp = Path(tmp_name)
        for prefix, icon_set in SETS.items():
            names = [n for s, n in entries if s == prefix]
            package = fetch(icon_set, tmp)
            data = json.loads((package / "icons.json").read_text(encoding="utf-8"))
            info = json.loads((package / "info.json").read_text(encoding="utf-8"))
            folder = OUT / prefix
            folder.mkdir(parents=True, exist_ok=True)
            wanted = set()
            for name in names:
                icon = resolve(data, name)
                if icon is None:
                    missing.append(f"{prefix}/{name}")
                    continue
                (folder / f"{name}.svg").write_text(to_svg(data, icon), encoding="utf-8")
                wanted.add(f"{name}.svg")
            for stale in folder.glob("*.svg"):
                if stale.name not in wanted:
                    stale.unlink()
            text, from_package = licence_text(icon_set, package)
            (folder / "LICENSE").write_text(text, encoding="utf-8")
            own_sized = [n for n in names if any(k in (resolve(data, n) or {}) for k in ("width", "height"))]
            write_set_readme(icon_set, info, data, names, own_sized, from_package)
            size = sum(p.stat().st_size for p in folder.iterdir())
            print(f"{prefix}: {len(wanted)} icons, {size:,} bytes ({icon_set.package}@{icon_set.version})")
    if missing:
        sys.exit("not in the icon sets: " + ", ".join(missing))
    write_index(groups, len(entries))


if __name__ == "__main__":
    main()
