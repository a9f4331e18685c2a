"""Writes every generated file under content/ (and the generated parts of docs/CONTENT.md and README.md).

    python3 tools/build_content.py           rewrite the generated files in this checkout
    python3 tools/build_content.py --check   regenerate into scratch copies and compare with the checkout

The scene writer (tools/levelgen/generate.py) runs first and writes each level scene whole; the scene patchers
(spawners, missions, teach) then add their own parts, each at a fixed place, so they give the same bytes in any
order. --check builds once with the patchers in their usual order and once in the reverse order, each into a
fresh scratch copy of the checkout; it names every file that differs from the checkout with its first differing
line, checks the lists that name every scene against the chapter registry, and exits non-zero on any difference.
"""
import argparse
import os
import shutil
import subprocess
import sys
import tempfile

ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), ".."))
sys.path.insert(0, os.path.join(ROOT, "tools", "levelgen"))
sys.path.insert(0, os.path.join(ROOT, "tools"))
import scene_lists  # noqa: E402

SCENE_WRITER = "tools/levelgen/generate.py"
PATCHERS = ["tools/levelgen/spawners.py", "tools/levelgen/missions.py", "tools/levelgen/teach.py"]
# Writers of files of their own (none reads what another writes).
WRITERS = ["tools/levelgen/npc_cannon.py", "tools/levelgen/elites.py", "tools/propgen/generate.py",
           "tools/racinggen/generate.py"]
BALANCE = "tools/balance/require_fighting.py"
# What a build writes, relative to the root: the scratch copies hold these and the tools.
OUTPUTS = ["content", "docs/CONTENT.md", "README.md"]


def page_writers(root):
    """Every page layout script under tools/uigen (the helper modules have no main)."""
    folder = os.path.join(root, "tools", "uigen")
    found = []
    for name in sorted(os.listdir(folder)):
        if name.endswith(".py"):
            with open(os.path.join(folder, name), encoding="utf-8") as f:
                if 'if __name__ == "__main__":' in f.read():
                    found.append(f"tools/uigen/{name}")
    return found


def steps(root, reverse_patchers=False):
    patchers = list(reversed(PATCHERS)) if reverse_patchers else PATCHERS
    return [SCENE_WRITER] + patchers + WRITERS + page_writers(root) + [BALANCE]


def build(root, reverse_patchers=False, quiet=False):
    for step in steps(root, reverse_patchers):
        done = subprocess.run([sys.executable, step], cwd=root, capture_output=True, text=True)
        if done.returncode != 0:
            sys.stderr.write(done.stdout + done.stderr)
            raise SystemExit(f"build_content: {step} failed (exit {done.returncode})")
        if not quiet and done.stdout.strip() and step != BALANCE:
            sys.stdout.write(done.stdout)
    scene_lists.write(root)


def scratch_copy(into):
    for part in ["tools"] + OUTPUTS:
        source, target = os.path.join(ROOT, part), os.path.join(into, part)
        if os.path.isdir(source):
            shutil.copytree(source, target, ignore=shutil.ignore_patterns("__pycache__"))
        else:
            os.makedirs(os.path.dirname(target), exist_ok=True)
            shutil.copy2(source, target)


def files_under(root):
    found = set()
    for part in OUTPUTS:
        path = os.path.join(root, part)
        if os.path.isfile(path):
            found.add(part)
        for folder, _, names in os.walk(path):
            found.update(os.path.relpath(os.path.join(folder, n), root) for n in names)
    return found


def first_difference(ours, theirs):
    """(line number, checkout line, generated line) of the first line that differs."""
    a, b = ours.split(b"\n"), theirs.split(b"\n")
    for i in range(max(len(a), len(b))):
        left = a[i] if i < len(a) else b"<end of file>"
        right = b[i] if i < len(b) else b"<end of file>"
        if left != right:
            return i + 1, left.decode("utf-8", "replace").strip(), right.decode("utf-8", "replace").strip()
    return None


def compare(generated_root, label):
    """The differences between the checkout and a generated copy, one message per file."""
    problems = []
    for rel in sorted(files_under(ROOT) | files_under(generated_root)):
        ours, theirs = os.path.join(ROOT, rel), os.path.join(generated_root, rel)
        if not os.path.exists(ours):
            problems.append(f"{rel}: written by the build ({label}) but not in the checkout")
            continue
        if not os.path.exists(theirs):
            continue
        with open(ours, "rb") as f:
            mine = f.read()
        with open(theirs, "rb") as f:
            built = f.read()
        if mine != built:
            line, left, right = first_difference(mine, built)
            problems.append(f"{rel}:{line}: differs from the build ({label})\n    checkout:  {left[:160]}\n    generated: {right[:160]}")
    return problems


def check():
    problems = scene_lists.check(ROOT)
    for label, reverse in (("usual patcher order", False), ("patchers in reverse order", True)):
        with tempfile.TemporaryDirectory(prefix="build-content-") as scratch:
            scratch_copy(scratch)
            build(scratch, reverse_patchers=reverse, quiet=True)
            problems += compare(scratch, label)
    for problem in problems:
        print(problem)
    if problems:
        print(f"build_content --check: {len(problems)} difference(s); run python3 tools/build_content.py and commit "
              "the generator change with its output (never edit a generated file by hand)")
        return 1
    print("build_content --check: content/ is what the generators write, in either patcher order")
    return 0


def main(argv):
    parser = argparse.ArgumentParser(description="Writes every generated content file.")
    parser.add_argument("--check", action="store_true", help="compare a fresh build with the checkout instead of writing")
    args = parser.parse_args(argv)
    if args.check:
        return check()
    build(ROOT)
    problems = scene_lists.check(ROOT)
    for problem in problems:
        print(problem)
    return 1 if problems else 0


if __name__ == "__main__":
    sys.exit(main(sys.argv[1:]))
