"""Checks pixels of a PNG screenshot: png-pixels.py FILE WxH x,y=KIND ...

KIND is red (the marker orb), not-red, margin (the dimmed letterbox margin: dark, never black) or not-margin.
Each check looks at a 5x5 patch around the point and needs most of it to agree.
"""
import struct
import sys
import zlib


def read_png(path):
    data = open(path, "rb").read()
    if data[:8] != b"\x89PNG\r\n\x1a\n":
        raise ValueError("not a PNG file")
    pos, idat, width, height, colour = 8, b"", 0, 0, 0
    while pos < len(data):
        length, kind = struct.unpack(">I4s", data[pos:pos + 8])
        body = data[pos + 8:pos + 8 + length]
        if kind == b"IHDR":
            width, height, depth, colour = struct.unpack(">IIBB", body[:10])
            if depth != 8 or colour not in (2, 6):
                raise ValueError(f"unexpected PNG format: depth {depth}, colour type {colour}")
        elif kind == b"IDAT":
            idat += body
        pos += 12 + length
    channels = 4 if colour == 6 else 3
    raw = zlib.decompress(idat)
    stride = width * channels
    rows, previous = [], bytearray(stride)
    for y in range(height):
        filter_type = raw[y * (stride + 1)]
        line = bytearray(raw[y * (stride + 1) + 1:(y + 1) * (stride + 1)])
        for i in range(stride):
            a = line[i - channels] if i >= channels else 0
            b = previous[i]
            c = previous[i - channels] if i >= channels else 0
            if filter_type == 1:
                line[i] = (line[i] + a) & 255
            elif filter_type == 2:
                line[i] = (line[i] + b) & 255
            elif filter_type == 3:
                line[i] = (line[i] + (a + b) // 2) & 255
            elif filter_type == 4:
                p = a + b - c
                pa, pb, pc = abs(p - a), abs(p - b), abs(p - c)
                line[i] = (line[i] + (a if pa <= pb and pa <= pc else b if pb <= pc else c)) & 255
        rows.append(line)
        previous = line
    return width, height, lambda x, y: tuple(rows[y][x * channels:x * channels + 3])


def is_red(r, g, b):
    return r > 140 and g < 90 and b < 90


def is_margin(r, g, b):
    return 0 < max(r, g, b) < 130


TESTS = {
    "red": is_red,
    "not-red": lambda r, g, b: not is_red(r, g, b),
    "margin": is_margin,
    "not-margin": lambda r, g, b: not is_margin(r, g, b),
}


def main(path, size, checks):
    width, height, pixel = read_png(path)
    want_w, want_h = (int(v) for v in size.split("x"))
    if (width, height) != (want_w, want_h):
        print(f"{path}: {width}x{height}, expected {size}")
        return 1
    failed = 0
    for check in checks:
        point, kind = check.split("=")
        x, y = (int(v) for v in point.split(","))
        patch = [pixel(px, py) for px in range(x - 2, x + 3) for py in range(y - 2, y + 3)]
        agree = sum(1 for p in patch if TESTS[kind](*p))
        if agree < 20:
            print(f"{path}: at {x},{y} expected {kind}, found {pixel(x, y)} ({agree}/25 agree)")
            failed += 1
    return 1 if failed else 0


if __name__ == "__main__":
    sys.exit(main(sys.argv[1], sys.argv[2], sys.argv[3:]))
