#!/usr/bin/env bash
# Builds the desktop program, takes a screenshot under a virtual X server and fails when the PNG is missing,
# has the wrong size or is blank (too few colours or almost all one colour).
# usage: scripts/check-screenshot.sh [OUT.png] [extra starwick arguments...]
set -euo pipefail

root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
out="${1:-$root/artifacts/screenshot.png}"
shift || true
width=1280
height=720

if ! command -v Xvfb >/dev/null || ! command -v xvfb-run >/dev/null || ! command -v xauth >/dev/null; then
    echo "Installing a virtual X server and Mesa's software OpenGL..."
    sudo_cmd=""
    if [ "$(id -u)" -ne 0 ]; then sudo_cmd="sudo"; fi
    $sudo_cmd apt-get update -qq
    $sudo_cmd env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq xvfb xauth libgl1-mesa-dri >/dev/null
fi

dotnet build "$root/src/Starwick.Desktop" -c Release -nologo -v quiet
bin="$root/src/Starwick.Desktop/bin/Release/net10.0/Starwick.Desktop"

mkdir -p "$(dirname "$out")"
rm -f "$out"
# Software GL: CI machines have no GPU; llvmpipe gives GL 3.3+ for the fill shader.
export LIBGL_ALWAYS_SOFTWARE=1
# A throwaway save folder: a check run must not touch the player's progress.
export STARWICK_DATA_DIR="${STARWICK_DATA_DIR:-$(mktemp -d)}"
# ALSA complains line by line on machines without a sound card; the game already says it runs silent.
timeout 180 xvfb-run -a -s "-screen 0 ${width}x${height}x24" "$bin" --screenshot "$out" --after 1 "$@" \
    2> >(grep -v '^ALSA lib' >&2)

python3 - "$out" "$width" "$height" <<'PY'
import struct, sys, zlib

path, want_w, want_h = sys.argv[1], int(sys.argv[2]), int(sys.argv[3])
try:
    data = open(path, "rb").read()
except OSError as e:
    sys.exit(f"FAIL: no screenshot: {e}")
if data[:8] != b"\x89PNG\r\n\x1a\n":
    sys.exit(f"FAIL: {path} is not a PNG")

pos, idat, header = 8, [], None
while pos < len(data):
    length, kind = struct.unpack(">I4s", data[pos:pos + 8])
    body = data[pos + 8:pos + 8 + length]
    if kind == b"IHDR":
        header = struct.unpack(">IIBBBBB", body)
    elif kind == b"IDAT":
        idat.append(body)
    elif kind == b"IEND":
        break
    pos += 12 + length
if header is None:
    sys.exit("FAIL: PNG has no header")
w, h, depth, colour, _, _, interlace = header
channels = {0: 1, 2: 3, 4: 2, 6: 4}.get(colour)
if depth != 8 or channels is None or interlace != 0:
    sys.exit(f"FAIL: unexpected PNG format (depth {depth}, colour type {colour}, interlace {interlace})")
if (w, h) != (want_w, want_h):
    sys.exit(f"FAIL: screenshot is {w}x{h}, expected {want_w}x{want_h}")

raw = zlib.decompress(b"".join(idat))
stride = w * channels
prev = bytearray(stride)
colours = {}
for y in range(h):
    f = raw[y * (stride + 1)]
    line = bytearray(raw[y * (stride + 1) + 1:(y + 1) * (stride + 1)])
    for x in range(stride):
        a = line[x - channels] if x >= channels else 0
        b = prev[x]
        c = prev[x - channels] if x >= channels else 0
        if f == 1: line[x] = (line[x] + a) & 255
        elif f == 2: line[x] = (line[x] + b) & 255
        elif f == 3: line[x] = (line[x] + (a + b) // 2) & 255
        elif f == 4:
            p = a + b - c
            pa, pb, pc = abs(p - a), abs(p - b), abs(p - c)
            line[x] = (line[x] + (a if pa <= pb and pa <= pc else b if pb <= pc else c)) & 255
    prev = line
    for x in range(0, stride, channels):
        key = bytes(line[x:x + min(3, channels)])
        colours[key] = colours.get(key, 0) + 1

total = w * h
top = max(colours.values())
distinct = len(colours)
share = top / total
print(f"screenshot {path}: {w}x{h}, {distinct} distinct colours, most common covers {share:.1%}")
if distinct < 64:
    sys.exit(f"FAIL: only {distinct} distinct colours: the frame looks blank")
if share > 0.9:
    sys.exit(f"FAIL: {share:.1%} of the frame is one colour: nothing was drawn")
print("OK")
PY
