#!/usr/bin/env bash
# Fills a data folder with a news manifest and its pictures (in its "news" folder) and a cross-promotion banner (in
# its "banner" folder), so the news popup and the banner of "Starwick/Dev/Services" have something to show without a
# server.
# usage: STARWICK_DATA_DIR=/tmp/starwick-demo scripts/prepare-news-demo.sh
# then:  STARWICK_DATA_DIR=/tmp/starwick-demo ./run.sh --scene Starwick/Dev/Services
set -euo pipefail

dir="${STARWICK_DATA_DIR:?set STARWICK_DATA_DIR to the data folder to fill}"
mkdir -p "$dir"

python3 - "$dir" <<'PY'
import json, math, os, struct, sys, zlib

folder = sys.argv[1]
news_folder = os.path.join(folder, "news")
banner_folder = os.path.join(folder, "banner")
os.makedirs(news_folder, exist_ok=True)
os.makedirs(banner_folder, exist_ok=True)

def png(width, height, pixel):
    rows = bytearray()
    for y in range(height):
        rows.append(0)
        for x in range(width):
            rows.extend(pixel(x, y))
    def chunk(kind, data):
        body = kind + data
        return struct.pack(">I", len(data)) + body + struct.pack(">I", zlib.crc32(body) & 0xFFFFFFFF)
    return (b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", struct.pack(">IIBBBBB", width, height, 8, 6, 0, 0, 0))
            + chunk(b"IDAT", zlib.compress(bytes(rows), 9)) + chunk(b"IEND", b""))

def sky(top, bottom, planet, ring=False):
    def pixel(x, y, w=480, h=360):
        t = y / h
        r, g, b = (int(top[i] * (1 - t) + bottom[i] * t) for i in range(3))
        if (x * 7919 + y * 104729) % 173 == 0:
            r = g = b = 235
        dx, dy = x - w * 0.62, y - h * 0.56
        d = math.hypot(dx, dy)
        if d < h * 0.28:
            k = 0.55 + 0.45 * max(0.0, -(dx + dy) / (h * 0.4))
            r, g, b = (int(c * k) for c in planet)
        if ring and abs(math.hypot(dx / 1.9, dy / 0.4) - h * 0.3) < 3:
            r, g, b = 255, 226, 168
        return bytes((r, g, b, 255))
    return png(480, 360, pixel)

def icon(colour):
    def pixel(x, y, s=64):
        d = math.hypot(x - s / 2 + 0.5, y - s / 2 + 0.5)
        if d > s / 2 - 1:
            return b"\0\0\0\0"
        if d > s / 2 - 5:
            return bytes((255, 255, 255, 255))
        star = abs(x - s / 2) + abs(y - s / 2) < 14
        return bytes((255, 255, 255, 255)) if star else bytes(colour + (255,))
    return png(64, 64, pixel)

files = {
    "news_update.png": sky((40, 20, 90), (8, 8, 26), (255, 150, 80), ring=True),
    "news_boss.png": sky((90, 20, 30), (20, 6, 10), (120, 200, 255)),
    "news_event.jpg": sky((10, 60, 70), (4, 14, 20), (140, 255, 170)),
    "news_icon.png": icon((232, 56, 79)),
}
banner = png(600, 150, lambda x, y: bytes((int(40 + 120 * x / 600), 30, int(110 - 60 * y / 150), 255))
             if math.hypot(x - 470, y - 80) > 52 else bytes((255, int(160 + 90 * y / 150), 90, 255)))
close = png(40, 40, lambda x, y: b"\0\0\0\0" if math.hypot(x - 19.5, y - 19.5) > 19 else
            (bytes((255, 255, 255, 255)) if abs(abs(x - 19.5) - abs(y - 19.5)) < 2.5 and abs(x - 19.5) < 10 else bytes((26, 30, 51, 255))))
for name, data in files.items():
    with open(os.path.join(news_folder, name), "wb") as f:
        f.write(data)
for name, data in {"demo_banner.png": banner, "demo_close.png": close}.items():
    with open(os.path.join(banner_folder, name), "wb") as f:
        f.write(data)

news = [
    {"icon": "news_icon.png", "image": "news_update.png", "message": "Version 1.2: a new free alien, Nort, joins the squad!", "link": "https://starwick.example/news/1-2"},
    {"image": "news_boss.png", "link": "https://starwick.example/news/bosses"},
    {"icon": "news_icon.png", "image": "news_event.jpg", "message": "Weekend event: double coins in every endless run.", "link": "https://starwick.example/news/event"},
]
with open(os.path.join(news_folder, "newsdata.json"), "w", encoding="utf-8") as f:
    json.dump(news, f)
ads = [{"afilename": "demo_banner.png", "alink": "https://starwick.example/starfall", "xicon": "demo_close.png", "xiconoffset": "0.5,0.5"}]
with open(os.path.join(banner_folder, "addata.json"), "w", encoding="utf-8") as f:
    json.dump(ads, f)
print(f"news demo written to {folder}: {len(news)} news items, 1 banner")
PY
