#!/usr/bin/env python3
"""Runs `reuse lint` on the committed files. REUSE.toml needs reuse 4 or later; an older reuse (Debian 12 has
1.1) reads only .reuse/dep5, so there the same annotations are written as dep5 into a copy of the tree, and the
older tool checks that copy: every file covered, every licence text present and used."""
import os
import pathlib
import re
import shutil
import subprocess
import sys
import tempfile
import tomllib

root = pathlib.Path(__file__).resolve().parent.parent


def version() -> tuple[int, ...]:
    out = subprocess.run(["reuse", "--version"], capture_output=True, text=True, check=True).stdout
    found = re.search(r"(\d+)\.(\d+)", out)
    return tuple(int(n) for n in found.groups()) if found else (0,)


def dep5(annotations: list[dict]) -> str:
    # dep5's '*' also crosses '/', as '**' does: REUSE.toml here uses '**' or plain names only.
    out = ["Format: https://www.debian.org/doc/packaging-manuals/copyright-format/1.0/", "Upstream-Name: Burger Buddies", ""]
    for a in annotations:
        paths = a["path"] if isinstance(a["path"], list) else [a["path"]]
        out.append("Files: " + " ".join(p.replace("**", "*") for p in paths))
        out.append("Copyright: " + a["SPDX-FileCopyrightText"])
        out.append("License: " + a["SPDX-License-Identifier"])
        out.append("")
    return "\n".join(out)


def main() -> int:
    if version() >= (4,):
        return subprocess.run(["reuse", "--root", str(root), "lint"]).returncode
    annotations = tomllib.loads((root / "REUSE.toml").read_text())["annotations"]
    files = subprocess.run(["git", "-C", str(root), "ls-files", "-co", "--exclude-standard"], capture_output=True, text=True,
                           check=True).stdout.split("\n")
    with tempfile.TemporaryDirectory() as tmp:
        copy = pathlib.Path(tmp)
        for name in filter(None, files):
            if name == "REUSE.toml" or not (root / name).is_file():
                continue
            (copy / name).parent.mkdir(parents=True, exist_ok=True)
            shutil.copy2(root / name, copy / name)
        (copy / ".reuse").mkdir()
        (copy / ".reuse" / "dep5").write_text(dep5(annotations))
        subprocess.run(["git", "init", "-q", str(copy)], check=True)
        env = dict(os.environ, GIT_DIR=str(copy / ".git"))
        return subprocess.run(["reuse", "--root", str(copy), "lint"], env=env).returncode


if __name__ == "__main__":
    sys.exit(main())
