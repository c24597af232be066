"""Writes generated files: a first line that names the script that writes it, and YAML emitted from data."""
import os
import sys

import yaml

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "assets")


def script():
    return "tools/scenegen/" + os.path.basename(sys.argv[0])


def save(path, text):
    if not text.lower().startswith("# written by"):
        text = "# written by %s; change the script, not this file\n%s" % (script(), text)
    with open(path, "w") as f:
        f.write(text)


class Flow(dict):
    """A mapping written on one line: { Sprite: bed, enabled: false }."""


def C(kind, **fields):
    """A component: its type name alone, or the name over its fields written on one line."""
    return {kind: Flow(fields)} if fields else kind


def call(target, op, arg=None):
    """One entry of an event list: the target's path, Behaviour.Operation and an optional argument."""
    entry = Flow(target=target, call=op)
    if arg is not None:
        entry["arg"] = arg
    return entry


class _Dumper(yaml.SafeDumper):
    def increase_indent(self, flow=False, indentless=False):
        # lists under a key are indented by two, as a person writes them
        return super().increase_indent(flow, False)


def _flow(dumper, data):
    return dumper.represent_mapping("tag:yaml.org,2002:map", data.items(), flow_style=True)


def _list(dumper, data):
    # a list of plain values (a position, a size, a list of names) goes on one line
    flat = all(v is None or isinstance(v, (str, int, float, bool)) for v in data)
    return dumper.represent_sequence("tag:yaml.org,2002:seq", data, flow_style=flat and len(data) > 0)


def _tuple(dumper, data):
    return _list(dumper, list(data))


def _float(dumper, value):
    # whole numbers without a point, the rest as short as they round-trip
    if value == int(value) and abs(value) < 1e15:
        return dumper.represent_int(int(value))
    text = repr(value)
    if "e" in text or "E" in text:
        text = ("%.10f" % value).rstrip("0").rstrip(".")
    return dumper.represent_scalar("tag:yaml.org,2002:float", text)


_Dumper.add_representer(Flow, _flow)
_Dumper.add_representer(list, _list)
_Dumper.add_representer(tuple, _tuple)
_Dumper.add_representer(float, _float)


def dump(data):
    """YAML text of plain data (dicts, lists, scalars, Flow mappings), keys in the order given."""
    return yaml.dump(data, Dumper=_Dumper, sort_keys=False, default_flow_style=False, allow_unicode=True, width=100000)


def write_data(rel, data, comment=None, root=ROOT):
    """Writes data as YAML to a file of the assets folder; comment: lines put under the header."""
    head = "".join("# %s\n" % line for line in (comment.splitlines() if comment else []))
    path = os.path.join(root, rel)
    os.makedirs(os.path.dirname(path), exist_ok=True)
    save(path, head + dump(data))
    print("wrote", os.path.normpath(path))


class Row(list):
    """A list written on one line even when it holds lists: [[0, 1], [0.5, 2]]."""


_Dumper.add_representer(Row, lambda dumper, data: dumper.represent_sequence("tag:yaml.org,2002:seq", data, flow_style=True))
# a piece used twice in one file is written out twice, not as an anchor and an alias
_Dumper.ignore_aliases = lambda self, data: True


def obj(name, pos=None, size=None, comps=(), kids=(), prefab=None, tag=None, active=True, rot=None, scale=None,
      pivot=None, sets=None):
    """An object of a scene or prefab file, its keys in the format's order; only what is given is written. With
    prefab, a use of that prefab; sets: the values it sets inside its instance."""
    o = {"prefab": prefab} if prefab else {}
    o["name"] = name
    if sets:
        o["set"] = sets
    if tag:
        o["tag"] = tag
    if not active:
        o["active"] = False
    if pos is not None:
        o["position"] = list(pos)
    if rot is not None:
        o["rotation"] = rot
    if scale is not None:
        o["scale"] = list(scale) if isinstance(scale, tuple) else scale
    if size is not None:
        o["size"] = list(size)
    if pivot is not None:
        o["pivot"] = list(pivot)
    if comps:
        o["components"] = list(comps)
    if kids:
        o["children"] = list(kids)
    return o
