"""Writes a generated file with a first line that names the script that writes it."""
import os
import sys


def script():
    return "tools/scenegen/" + os.path.basename(sys.argv[0])


def save(path, text):
    if not text.lower().startswith("# written by"):
        text = "# written by %s; change the script, not this file\n%s" % (script(), text)
    with open(path, "w") as f:
        f.write(text)
