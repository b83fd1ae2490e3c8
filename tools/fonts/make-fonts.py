#!/usr/bin/env python3
"""Writes the game's own fonts into assets/fonts from Debian's fonts-noto-core and fonts-noto-cjk.

The Latin, Cyrillic and Thai fonts go whole. Each Chinese, Japanese and Korean face is cut down to the characters of
its language's texts and of the game's own words in those scripts, which keeps the three at 1.2 MB a weight where
each collection is 20 MB. Run it again whenever a text brings in a character that the tests say no font has. Needs
hb-subset (Debian's libharfbuzz-bin). The licence beside each family is written by hand and stays as it is.
"""
import json
import pathlib
import re
import shutil
import subprocess
import tempfile

ROOT = pathlib.Path(__file__).resolve().parents[2]
OUT = ROOT / "assets" / "fonts"
CORE = pathlib.Path("/usr/share/fonts/truetype/noto")
CJK = pathlib.Path("/usr/share/fonts/opentype/noto")

# Line ends and other invisible characters are shaped in the font of the text around them, as spaces.
ALWAYS = {chr(c) for c in range(0x20, 0x7F)} | {"\u00A0", "\u3000"}

# Language code, face in the collection, file name.
CJK_FACES = [("JA", 0, "NotoSansCJKjp"), ("KO", 1, "NotoSansCJKkr"), ("CN", 2, "NotoSansCJKsc")]


def is_cjk(character):
    return ord(character) >= 0x2E80


def texts_by_language():
    data = json.loads((ROOT / "assets" / "ConfigData" / "LocalizationData.json").read_text(encoding="utf-8-sig"))
    found = {}
    for entry in data["Texts"]:
        for code, text in entry.items():
            if code != "HT_id":
                found.setdefault(code, set()).update(text)
    return found


def words_in_code():
    """Characters of those scripts in the code's own strings, such as each language's name for itself."""
    found = set()
    for source in (ROOT / "src").rglob("*.cs"):
        for literal in re.findall(r'"(?:[^"\\\n]|\\.)*"', source.read_text(encoding="utf-8")):
            found.update(c for c in literal if is_cjk(c))
    return found


def main():
    OUT.mkdir(exist_ok=True)
    for weight in ("Regular", "Bold"):
        for family in ("NotoSans", "NotoSansThai"):
            shutil.copyfile(CORE / f"{family}-{weight}.ttf", OUT / f"{family}-{weight}.ttf")

    texts, shared = texts_by_language(), words_in_code()
    with tempfile.TemporaryDirectory() as scratch:
        for code, index, name in CJK_FACES:
            wanted = pathlib.Path(scratch) / f"{code}.txt"
            wanted.write_text("".join(sorted(texts[code] | shared | ALWAYS)), encoding="utf-8")
            for weight in ("Regular", "Bold"):
                subprocess.run(
                    ["hb-subset", f"--face-index={index}", f"--text-file={wanted}", "--layout-features=*",
                     "--name-IDs=*", f"--output-file={OUT / f'{name}-{weight}.otf'}",
                     str(CJK / f"NotoSansCJK-{weight}.ttc")],
                    check=True)


if __name__ == "__main__":
    main()
