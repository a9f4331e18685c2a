"""Writes every level's RequireFighting into content/Resources/DataConfig/CheckpointData.xml and the RF column of
the level table in docs/CONTENT.md, from one curve and the rules the special levels follow.

Run from the repository root: python3 tools/balance/require_fighting.py (--check only reports what differs).

Main line (main-line ID n): 50 + 19(n-1) + 3(n-1)^2/4, rounded to the nearest 10. Gold and weapon-trial levels
are drawn for a player of any chapter, so they ask what the first main-line level asks; random
levels ask what the chapter's first main-line level asks, and a
boss a tenth more than the chapter's last main-line
level (its DataID), but no more than BOSS_CEILING gives for its chapter: what the guns the chapter hands out reach
(the Iron Base's quality-3 guns stop at 1720-1800, so its boss asks 1700, which a player holding one near its
maximum meets without the zombies' strength factor). Sniper levels, main-line or not, are played with the rifle, whose upgrades are priced against
their own curve 50 + 30(d-1) + (d-1)^2/2 at the level's DataID d.
The main-line curve keeps chapter 1 within what the two starting guns reach when a player spends the chapter's gold
on them (tests/Game.Tests/Data/ChapterBalanceTests.cs walks that player); from chapter 2 on it climbs to the
strength of the guns each chapter hands out.
"""
import math
import os
import re
import sys
from fractions import Fraction

ROOT = os.path.join(os.path.dirname(__file__), "..", "..")
TABLE = os.path.join(ROOT, "content", "Resources", "DataConfig", "CheckpointData.xml")
PLAN = os.path.join(ROOT, "docs", "CONTENT.md")
MAIN_LINE = {1, 7, 9}
BOSS, GOLD, SNIPE, WEAPON, MAIN_LINE_SNIPE = 2, 3, 5, 6, 9
RF_COLUMN = 6
BOSS_CEILING = {"3": 1700}


def round10(x):
    return int(math.floor(Fraction(x) / 10 + Fraction(1, 2))) * 10


def main_line(n):
    return round10(50 + 19 * (n - 1) + Fraction(3 * (n - 1) ** 2, 4))


def rifle(d):
    return round10(50 + 30 * (d - 1) + Fraction((d - 1) ** 2, 2))


def attributes(row):
    return dict(re.findall(r'(\w+)="([^"]*)"', row))


def required(level, first_of_chapter):
    kind, data_id = int(level["Type"]), int(level["DataID"])
    if kind in (SNIPE, MAIN_LINE_SNIPE):
        return rifle(data_id)
    if kind in MAIN_LINE:
        return main_line(int(level["ID"]))
    if kind == BOSS:
        return min(round10(Fraction(11, 10) * main_line(data_id)), BOSS_CEILING.get(level["Chapters"], sys.maxsize))
    if kind in (GOLD, WEAPON):
        return main_line(min(first_of_chapter.values()))
    return main_line(first_of_chapter[level["Chapters"]])


def table_values(text):
    levels = [attributes(m) for m in re.findall(r"<CheckpointData ([^>]*)/>", text)]
    first = {}
    for level in levels:
        if int(level["Type"]) in MAIN_LINE:
            first[level["Chapters"]] = min(first.get(level["Chapters"], sys.maxsize), int(level["ID"]))
    return {int(level["ID"]): required(level, first) for level in levels}


def rewrite_table(text, values):
    def row(m):
        level_id = int(attributes(m.group(0))["ID"])
        return re.sub(r'RequireFighting="\d+"', f'RequireFighting="{values[level_id]}"', m.group(0))

    return re.sub(r"<CheckpointData [^>]*/>", row, text)


def rewrite_plan(text, values):
    """Only the level table's rows: they start with a level ID and carry the chapter-index in the next cell."""
    def row(m):
        cells = m.group(0).split("|")
        level_id = int(cells[1])
        if level_id in values:
            cells[RF_COLUMN + 1] = f" {values[level_id]} "
        return "|".join(cells)

    return re.sub(r"^\| \d+ \| \d+-\d+ \|.*$", row, text, flags=re.M)


def main(check):
    changed = []
    table = open(TABLE, encoding="utf-8").read()
    values = table_values(table)
    for path, rewrite in ((TABLE, rewrite_table), (PLAN, rewrite_plan)):
        old = open(path, encoding="utf-8").read()
        new = rewrite(old, values)
        if new != old:
            changed.append(os.path.relpath(path, ROOT))
            if not check:
                with open(path, "w", encoding="utf-8", newline="") as f:
                    f.write(new)
    print(("differs: " if check else "rewrote: ") + (", ".join(changed) or "nothing"))
    return 1 if check and changed else 0


if __name__ == "__main__":
    sys.exit(main("--check" in sys.argv[1:]))
