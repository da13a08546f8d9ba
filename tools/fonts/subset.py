#!/usr/bin/python3
"""Cuts the bundled fonts down to the characters the game can show.

The characters are printable ASCII, every character inside a string or character literal of
src/Crease.Game/**/*.cs, every string (keys and values) of content/*.json and every character
of the text lines of tools/fonts/extra-chars.txt; control characters and lone surrogates are
dropped. The glyph coverage test collects the same set in C#, so change both together.

Each character goes to the first face of the chain that has it: DejaVu Sans for Latin text,
then Droid Sans Fallback for Chinese. Both come from Debian packages (fonts-dejavu-core,
fonts-droid-fallback); subsetting uses Debian's python3-fonttools. The outputs, with their
licences, land in content/fonts/, named so that sorting them gives the chain's order.

Run from anywhere: /usr/bin/python3 tools/fonts/subset.py
"""

import json
import os
import sys
import unicodedata

from fontTools import subset
from fontTools.ttLib import TTFont

ROOT = os.path.dirname(os.path.dirname(os.path.dirname(os.path.abspath(__file__))))
OUT = os.path.join(ROOT, "content", "fonts")

# (output name, source face, Debian copyright file, full licence text or None, licence name)
FACES = [
    ("1-DejaVuSans.ttf", "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
     "/usr/share/doc/fonts-dejavu-core/copyright", None, "LICENSE-DejaVuSans.txt"),
    ("2-DroidSansFallback.ttf", "/usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf",
     "/usr/share/doc/fonts-droid-fallback/copyright", "/usr/share/common-licenses/Apache-2.0",
     "LICENSE-DroidSansFallback.txt"),
]


def csharp_literal_chars(text):
    """Characters inside the string and character literals of C# source."""
    found = []
    scan_code(text, 0, False, found)
    return found


def scan_code(s, i, in_hole, found):
    """Skips code from i; in an interpolation hole, stops at its closing brace. Returns the index reached."""
    depth = 0
    n = len(s)
    while i < n:
        c = s[i]
        if s.startswith("//", i):
            end = s.find("\n", i)
            i = n if end < 0 else end
        elif s.startswith("/*", i):
            end = s.find("*/", i + 2)
            i = n if end < 0 else end + 2
        elif c == "'":
            i = scan_quoted(s, i + 1, "'", False, 0, found)
        elif c in '$@"' and string_start(s, i) is not None:
            i = scan_string(s, i, found)
        elif c == "{":
            depth += 1
            i += 1
        elif c == "}":
            if in_hole and depth == 0:
                return i
            depth -= 1
            i += 1
        else:
            i += 1
    return i


def string_start(s, i):
    """(dollars, verbatim, index of the first quote) when a string literal starts at i."""
    j = i
    dollars = 0
    verbatim = False
    while j < len(s) and s[j] in "$@":
        if s[j] == "$":
            dollars += 1
        elif verbatim:
            return None
        else:
            verbatim = True
        j += 1
    if j < len(s) and s[j] == '"':
        return dollars, verbatim, j
    return None


def scan_string(s, i, found):
    dollars, verbatim, j = string_start(s, i)
    quotes = 0
    while j + quotes < len(s) and s[j + quotes] == '"':
        quotes += 1
    if quotes >= 3:
        return scan_raw(s, j + quotes, quotes, dollars, found)
    if quotes == 2:
        return j + 2
    return scan_quoted(s, j + 1, '"', verbatim, dollars, found)


def scan_quoted(s, j, close, verbatim, dollars, found):
    """A regular or verbatim literal whose body starts at j; returns the index after it."""
    n = len(s)
    while j < n:
        c = s[j]
        if verbatim and c == close and s.startswith(close * 2, j):
            found.append(close)
            j += 2
        elif c == close:
            return j + 1
        elif c == "\n" and not verbatim:
            return j
        elif c == "\\" and not verbatim:
            j = scan_escape(s, j, found)
        elif dollars and c == "{":
            if s.startswith("{{", j):
                found.append("{")
                j += 2
            else:
                j = scan_code(s, j + 1, True, found) + 1
        elif dollars and s.startswith("}}", j):
            found.append("}")
            j += 2
        else:
            found.append(c)
            j += 1
    return j


def scan_escape(s, j, found):
    kind = s[j + 1] if j + 1 < len(s) else ""
    digits = {"u": 4, "U": 8}.get(kind)
    if digits is None and kind == "x":
        digits = 0
        while digits < 4 and j + 2 + digits < len(s) and s[j + 2 + digits] in "0123456789abcdefABCDEF":
            digits += 1
    if digits:
        code = s[j + 2:j + 2 + digits]
        try:
            found.append(chr(int(code, 16)))
        except ValueError:
            pass
        return j + 2 + digits
    return j + 2


def scan_raw(s, j, quotes, dollars, found):
    n = len(s)
    close = '"' * quotes
    while j < n:
        if s.startswith(close, j):
            return j + quotes
        if dollars and s[j] == "{":
            run = 0
            while j + run < n and s[j + run] == "{":
                run += 1
            if run >= dollars:
                found.extend("{" * (run - dollars))
                j = scan_code(s, j + run, True, found)
                while j < n and s[j] == "}":
                    j += 1
                continue
            found.extend("{" * run)
            j += run
            continue
        found.append(s[j])
        j += 1
    return j


def json_strings(value, found):
    if isinstance(value, str):
        found.extend(value)
    elif isinstance(value, list):
        for item in value:
            json_strings(item, found)
    elif isinstance(value, dict):
        for key, item in value.items():
            found.extend(key)
            json_strings(item, found)


def displayable_chars():
    found = [chr(c) for c in range(0x20, 0x7F)]
    game = os.path.join(ROOT, "src", "Crease.Game")
    for folder, dirs, files in os.walk(game):
        dirs[:] = sorted(d for d in dirs if d not in ("bin", "obj"))
        for name in sorted(files):
            if name.endswith(".cs"):
                with open(os.path.join(folder, name), encoding="utf-8-sig") as f:
                    found.extend(csharp_literal_chars(f.read()))
    content = os.path.join(ROOT, "content")
    for name in sorted(os.listdir(content)):
        if name.endswith(".json"):
            with open(os.path.join(content, name), encoding="utf-8-sig") as f:
                json_strings(json.load(f), found)
    with open(os.path.join(ROOT, "tools", "fonts", "extra-chars.txt"), encoding="utf-8-sig") as f:
        for line in f:
            if not line.startswith("#"):
                found.extend(line)
    return sorted({c for c in found if unicodedata.category(c) not in ("Cc", "Cs")})


def write_licence(name, source, copyright_file, full_text):
    with open(copyright_file, encoding="utf-8") as f:
        notice = f.read()
    lines = [
        f"{name} is a subset of {os.path.basename(source)} from the Debian package that ships it,",
        "cut down by tools/fonts/subset.py to the characters this game shows; no glyph was",
        "changed otherwise. The upstream copyright and licence follow.",
        "",
        notice.rstrip(),
    ]
    if full_text:
        with open(full_text, encoding="utf-8") as f:
            lines += ["", "-" * 72, "", f.read().rstrip()]
    return "\n".join(lines) + "\n"


def main():
    chars = displayable_chars()
    remaining = [ord(c) for c in chars]
    os.makedirs(OUT, exist_ok=True)
    for name, source, copyright_file, full_text, licence in FACES:
        font = TTFont(source, recalcTimestamp=False)
        cmap = font.getBestCmap()
        taken = [c for c in remaining if c in cmap]
        remaining = [c for c in remaining if c not in cmap]
        options = subset.Options()
        options.hinting = False
        options.desubroutinize = True
        options.name_IDs = ["*"]
        options.notdef_outline = True
        options.drop_tables += ["FFTM", "MATH"]
        subsetter = subset.Subsetter(options)
        subsetter.populate(unicodes=taken)
        subsetter.subset(font)
        path = os.path.join(OUT, name)
        font.save(path)

        # Subsetting has been known to drop mappings: read the result back.
        kept = TTFont(path).getBestCmap()
        lost = [c for c in taken if c not in kept]
        if lost:
            sys.exit(f"{name} lost its mapping of " + " ".join(f"U+{c:04X}" for c in lost))
        with open(os.path.join(OUT, licence), "w", encoding="utf-8") as f:
            f.write(write_licence(name, source, copyright_file, full_text))
        print(f"{name}: {len(taken)} characters, {os.path.getsize(path)} bytes")
    if remaining:
        sys.exit("no face has " + " ".join(f"U+{c:04X} {chr(c)}" for c in remaining))


if __name__ == "__main__":
    main()
