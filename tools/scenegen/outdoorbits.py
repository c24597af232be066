"""Pieces shared by the outdoor scene generators (beach, fishing, ice, snow, surf, sea floor), as data: scene
objects, the scene's opening and closing pieces; and the animation clip and controller files every generator writes."""
import written
import towntail as T
from written import C, Flow, Row, call

SERVICES = [{"prefab": "MainCamera"}, {"prefab": "SoundBank"}, {"prefab": "GameData"}]
STILL = C("Body", GravityScale=0, Constraints="FreezeRotation")   # a loose thing that stays where it is let go


def n(v):
    """A computed number without float noise: 165.00000000000003 is 165."""
    return round(v, 6)


def _key(v):
    # a key's value: a number, or a picture's name or a switch
    return v if isinstance(v, (str, bool)) else n(v)


def write_clip(name, comment, length, curves, events=(), loop=False):
    """An animation clip file: curves are (path, property, [(time, value)]), events (time, operation)."""
    data = {"length": length}
    if loop:
        data["loop"] = True
    data["curves"] = [{"path": path, "property": prop, "keys": Row([n(t), _key(v)] for t, v in ks)} for path, prop, ks in curves]
    if events:
        data["events"] = [Flow(time=t, function=f) for t, f in events]
    written.write_data(f"animations/{name}.clip.yaml", data, comment)


def go(frm, to, **rest):
    """A controller's transition from one state (or any) to another."""
    return Flow({"from": frm, "to": to, **rest})


def write_controller(name, default, states, parameters=None, transitions=()):
    """An animator controller file: states maps a state to its clip (None: a state with no clip)."""
    data = {}
    if parameters:
        data["parameters"] = parameters
    data["default"] = default
    data["states"] = {s: Flow(clip=c) if c else Flow() for s, c in states.items()}
    if transitions:
        data["transitions"] = list(transitions)
    written.write_data(f"animations/{name}.controller.yaml", data)


def piece(name, x, y, sprite=None, w=0, h=0, scale=None, tag=None, comps=(), children=None, pivot=None, rotation=None,
          active=True, order=None, taps=()):
    """One scene object: its keys, an image of the sprite, the other components, a button making the calls in taps
    (written.call entries), and its children when given."""
    o = {"name": name}
    if tag:
        o["tag"] = tag
    if not active:
        o["active"] = False
    o["position"] = [n(x), n(y)]
    if rotation is not None:
        o["rotation"] = n(rotation)
    if scale is not None:
        sx, sy = scale if isinstance(scale, tuple) else (scale, scale)
        o["scale"] = [n(sx), n(sy)]
    if w:
        o["size"] = [w, h]
    if pivot:
        o["pivot"] = [n(pivot[0]), n(pivot[1])]
    if order is not None:
        o["sortingOrder"] = order
    c = ([C("Image", Sprite=sprite)] if sprite else []) + list(comps)
    if taps:
        c.append({"Button": {"OnClick": list(taps)}})
    if c:
        o["components"] = c
    if children is not None:
        o["children"] = list(children)
    return o


def bob(y, duration):
    """A gentle bob up and down on the water."""
    return C("TweenPlayer", Kind="Move", By=True, X=0, Y=y, UseX=False, Duration=duration, Ease="easeInOutSine", Loop="pingPong")


def sound(clip, **more):
    """An audio source with its clip."""
    return C("AudioSource", Clip=clip, **more)


def player(*clips, auto=False):
    """An animation player with its clips; it waits for a call unless auto."""
    return C("AnimationPlayer", Clips=list(clips)) if auto else C("AnimationPlayer", Clips=list(clips), PlayAutomatically=False)


def area(w, h, offset=None, trigger=True, **more):
    """A box area, a trigger unless said otherwise."""
    fields = dict(IsTrigger=True) if trigger else {}
    fields["Size"] = [w, h]
    if offset:
        fields["Offset"] = list(offset)
    return C("BoxArea", **fields, **more)


def carry(child, child_scale, parent, parent_scale):
    """Where a rider (a child or a grown-up) stands on the thing, and at what scale."""
    return C("BoatController", childPosition=[*child, 0], childScale=[child_scale, child_scale, 1],
             parentPosition=[*parent, 0], parentScale=[parent_scale, parent_scale, 1])


def ground(background, floor):
    """The canvas's first pieces: the picture and the ground along the floor."""
    # the picture's edges are the SceneEdges prefab's
    return [piece(background, 0, 0, background, 1920, 1080),
            piece("Ground", 0, floor - 30, tag="ground", comps=[C("BoxArea", Size=[2400, 60])])]


def hint_at(x, y):
    """The bobbing hand that shows where to drag from, at (x, y)."""
    return dict(T.HINT[0], position=[x, y])


def outdoor_scene(canvas, items, hint, hammer=None):
    """A whole outdoor scene: the services, the canvas, the character panel, the loose things drawn above it, the
    hint and the town scenes' closing pieces; hammer: the path of the hammer's resting place, if there is one.
    With no loose things the Items parent is still there, with no children, for the picker."""
    return {"objects": SERVICES + [{"name": "Canvas", "children": canvas}] + T.panel()
            + [{"name": "Items", "children": items or None}, hint] + T.picker(hammer=hammer)
            + T.HOME_AND_BACK + T.EAT_AND_DRINK + T.SLEEPING + T.CLOSING}


def falling_snow(rate):
    """Snow falling over the whole picture from three spots above it; rate: flakes a second from each."""
    return [piece(f"Snow{i + 1}", x, 600, comps=[
        C("ParticleEmitter", Sprite="snowflake", EmissionRate=rate, Lifetime=16, StartSpeed=60, SpreadAngle=30, Direction=-90,
          Radius=330, StartSize=26, EndSize=18, StartColor="#ffffffee", EndColor="#ffffff88", SpinSpeed=40, RandomRotation=True,
          MaxParticles=30)]) for i, x in enumerate((-640, 0, 640))]


def bird_house(x, y):
    """A snowy bird house with its bird on the roof: a tap on either makes the bird sing."""
    sing = ("Canvas/Bird", "ChangeSpritesOnClick.Clicked", None)
    return [T.tap_object("BirdHouse", "bird_house_snow", x, y, 140, 280, [sing, ("Canvas/Bird", "AnimationPlayer.Play", None)],
                         scale=0.6),
            T.tap_object("Bird", "songbird_1", x + 16, y + 104, 150, 124, [sing], scale=0.45,
                         extra=[C("ChangeSpritesOnClick", ChangeSprites=["songbird_2", "songbird_3", "songbird_1"])])]


# snow shaken off a tapped tree's branches
SHAKEN_SNOW = C("ParticleEmitter", Sprite="snow_clump", PlayOnAwake=False, Loop=False, Duration=0.2, EmissionRate=0, Burst=12,
                Lifetime=1.1, StartSpeed=90, SpreadAngle=70, Direction=-90, Gravity=500, Radius=50, StartSize=26, EndSize=14,
                SpinSpeed=90, RandomRotation=True, MaxParticles=16)


def snowy_pine(name, x, y, scale, calls=None, path="Canvas"):
    """A snowy pine on the hill: a tap shakes it (its own calls, or its shake clip) and snow falls off with a flump."""
    me = f"{path}/{name}"
    taps = list(calls or [call(me, "AnimationPlayer.Play")])
    taps += [call(me, "AudioSource.Play"), call(f"{me}/SnowFall", "ParticleEmitter.Play")]
    return piece(name, x, y, "tree_snow", 220, 320, scale=scale, pivot=(0.5, 0.05),
                 comps=[player("tree_shake"), sound("obj_snowpuff")], taps=taps,
                 children=[piece("SnowFall", 0, 190, comps=[SHAKEN_SNOW])])
