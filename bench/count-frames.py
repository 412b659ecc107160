#!/usr/bin/env python3
"""Counts the frames an X window shows until SIGTERM, then prints the count.

The X DAMAGE extension reports every rectangle drawn into the window; the rectangles of one frame
arrive within a few milliseconds of each other, so one burst of reports is one frame. Needs python3-xlib.
"""
import signal
import sys

from Xlib import display
from Xlib.ext import damage

d = display.Display()
d.damage_query_version()
d.create_resource_object('window', int(sys.argv[1], 0)).damage_create(damage.DamageReportRawRectangles)
frames, last = 0, None


def end(*_):
    print(frames, flush=True)
    sys.exit(0)


signal.signal(signal.SIGTERM, end)
d.sync()
print('ready', flush=True)
while True:
    event = d.next_event()
    # The extension registers a copy of its event class, so the name is what can be compared.
    if type(event).__name__ == 'DamageNotify':
        if last is None or event.timestamp - last > 4:
            frames += 1
        last = event.timestamp
