#!/usr/bin/env python3
"""Packs the launcher icon's PNGs into the Windows .ico and the macOS .icns the release builds carry.
Both formats hold PNG images as they are, so nothing is redrawn: run it again after the PNGs change."""
import pathlib
import struct

here = pathlib.Path(__file__).resolve().parent
icons = here / "linux" / "icons"
name = "org.burgerbuddies.BurgerBuddies"


def png(size: int) -> bytes:
    return (icons / f"{name}-{size}.png").read_bytes()


def ico(sizes: list[int]) -> bytes:
    images = [png(s) for s in sizes]
    out = struct.pack("<HHH", 0, 1, len(images))
    offset = 6 + 16 * len(images)
    for size, data in zip(sizes, images):
        side = 0 if size >= 256 else size  # 0 stands for 256
        out += struct.pack("<BBBBHHII", side, side, 0, 0, 1, 32, len(data), offset)
        offset += len(data)
    return out + b"".join(images)


def icns(types: dict[str, int]) -> bytes:
    body = b"".join(kind.encode() + struct.pack(">I", 8 + len(png(size))) + png(size) for kind, size in types.items())
    return b"icns" + struct.pack(">I", 8 + len(body)) + body


(here / "windows" / "BurgerBuddies.ico").write_bytes(ico([48, 64, 128, 256]))
# ic11: 16 px at 2x (32), ic12: 32 px at 2x (64), ic07: 128 px, ic13: 128 px at 2x (256), ic08: 256 px.
(here / "macos" / "BurgerBuddies.icns").write_bytes(icns({"ic12": 64, "ic07": 128, "ic13": 256, "ic08": 256}))
