"""Writes a generated file with a first line that names the script that writes it."""
import os
import sys

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "assets")


def script():
    return "tools/scenegen/" + os.path.basename(sys.argv[0])


def save(path, text):
    if not text.lower().startswith("# written by"):
        text = "# written by %s; change the script, not this file\n%s" % (script(), text)
    with open(path, "w") as f:
        f.write(text)


def write(rel, lines, root=ROOT):
    """Writes YAML lines to a file of the assets folder, making its folder."""
    path = os.path.join(root, rel)
    os.makedirs(os.path.dirname(path), exist_ok=True)
    save(path, "\n".join(lines) + "\n")
    print("wrote", os.path.normpath(path))
