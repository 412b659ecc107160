#!/usr/bin/env python3
"""A hostile remote-configuration, promo-video and push server on the loopback address, for bench/hostile-net.sh.

    hostile-server.py MODE FOLDER

MODE is one of:
  flood      a push stream of 10,000 messages a second for 20 s, titles with a newline and terminal escapes
  promo      a remote list of 2,000 promoted games, each video 100 KiB
  big        a remote list of one game whose video is FOLDER/big.mp4
  fast       a remote list of one game whose video is FOLDER/fast.mp4
  lines      a push stream whose one event is 500 MB of short data lines
  opendrop   a push stream that sends ntfy's open event and drops, on every subscription
Writes its port to FOLDER/port and the subscriptions it took to FOLDER/subscriptions (one line each, with a time).
"""
import http.server
import json
import os
import sys
import threading
import time

mode, folder = sys.argv[1], sys.argv[2]
lock = threading.Lock()


def note(path):
    with lock, open(os.path.join(folder, "subscriptions"), "a") as f:
        f.write(f"{time.time():.3f} {path}\n")


class Handler(http.server.BaseHTTPRequestHandler):
    protocol_version = "HTTP/1.1"

    def log_message(self, *args):
        pass

    def send(self, status, body, kind="application/json"):
        self.send_response(status)
        self.send_header("Content-Type", kind)
        self.send_header("Content-Length", str(len(body)))
        self.send_header("Connection", "close")
        self.end_headers()
        self.wfile.write(body)

    def stream(self):
        self.send_response(200)
        self.send_header("Content-Type", "text/event-stream")
        self.send_header("Connection", "close")
        self.end_headers()
        self.wfile.write(b'event: open\ndata: {"id":"o1","event":"open"}\n\n')
        self.wfile.flush()

    def do_GET(self):
        address = f"http://127.0.0.1:{self.server.server_address[1]}/"
        if self.path == "/config.json":
            count = {"promo": 2000}.get(mode, 1)
            video = {"big": "big.mp4", "fast": "fast.mp4"}
            entries = ";".join(f"{i}-{address}{video.get(mode, f'v{i}.mp4')}-{address}game{i}-Game{i}" for i in range(1, count + 1))
            return self.send(200, json.dumps({"ad_inhouse": entries}).encode())
        if self.path.endswith(".mp4"):
            name = self.path[1:]
            if mode == "promo":
                return self.send(200, b"v" * (100 * 1024), "video/mp4")
            with open(os.path.join(folder, name), "rb") as f:
                return self.send(200, f.read(), "video/mp4")
        if "/sse" in self.path:
            note(self.path)
            self.stream()
            try:
                if mode == "flood":
                    title = "Daily\\nerror: Store: saving failed\\u001b[2J\\u001b[31m"
                    start = time.time()
                    sent = 0
                    while time.time() - start < 20:
                        burst = "".join(
                            f'data: {{"id":"m{sent + i}","event":"message","title":"{title}","message":"hi"}}\n\n' for i in range(100))
                        self.wfile.write(burst.encode())
                        sent += 100
                        # 10,000 a second.
                        time.sleep(max(0.0, start + sent / 10000 - time.time()))
                elif mode == "lines":
                    chunk = b"data: 12345678\n" * (1024 * 1024 // 15)
                    for _ in range(500):
                        self.wfile.write(chunk)
                    time.sleep(30)
                elif mode == "opendrop":
                    return
                time.sleep(3600)
            except (BrokenPipeError, ConnectionResetError):
                return
        return self.send(404, b"{}")


server = http.server.ThreadingHTTPServer(("127.0.0.1", 0), Handler)
server.daemon_threads = True
with open(os.path.join(folder, "port.part"), "w") as f:
    f.write(str(server.server_address[1]))
os.replace(os.path.join(folder, "port.part"), os.path.join(folder, "port"))
server.serve_forever()
