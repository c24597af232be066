"""Writes the town wash room scene and its two animation clips.
Run from anywhere: python3 tools/scenegen/washroom.py"""
import written
import towntail as T
from written import C, call
from outdoorbits import write_clip, area, STILL

ROOM = "WashRoom"
TOWEL_SPAWN = (880, -200)      # where the towel lands when taken off its stand, clear of the stand's catch area
RUNNING_WATER = "obj_coffeepour"


def obj(name, pos=None, size=None, tag=None, active=True, scale=None, comps=(), children=None):
    """written.obj with one number for both scale axes."""
    return written.obj(name, pos, size, comps, children or (), tag=tag, active=active,
                       scale=None if scale is None else [scale, scale])


def image(sprite, shown=True, color=None, raycast=False):
    fields = dict(Sprite=sprite)
    if color:
        fields["Color"] = color
    if raycast:
        fields["RaycastTarget"] = True
    if not shown:
        fields["enabled"] = False
    return C("Image", **fields)


def button(*calls):
    return {"Button": {"OnClick": [call(target, op, arg) for target, op, arg in calls]}}


def running_water():
    return C("AudioSource", Clip=RUNNING_WATER, Loop=True)


def room_call(op, arg=None):
    return (ROOM, f"WashRoom.{op}", arg)


def picture(name, sprite, pos, size, shown=True, color=None):
    return obj(name, pos, size, comps=[image(sprite, shown, color)])


def tap(name, sprite, pos, size, *calls, shown=True, raycast=False, active=True):
    # a hidden picture must not take taps: with no rectangle of its own the object is hit only where its image shows
    return obj(name, pos, None if raycast else size, active=active, comps=[image(sprite, shown, raycast=raycast), button(*calls)])


def canvas():
    c = [picture("washroom_bg", "washroom_bg", (0, 0), (1920, 1080)),
         obj("Ground", (0, -330), tag="ground", comps=[area(2400, 60, trigger=False)])]
    a = c.append

    # main door: closed at the start, a tap swings it
    a(tap("DoorClosed", "washroom_door_closed", (-790, 70), (320, 660), room_call("MainDoorClicked")))
    a(tap("DoorOpen", "washroom_door_open", (-790, 70), (320, 660), room_call("MainDoorClicked"), active=False))

    # bath corner, back to front: lotion on the alcove shelf, shower head and its spray, the tap stream,
    # the tub's washing place (behind the tub so a bather sits in it), tub, curtain, toys, tub tap
    a(tap("Lotion", "washroom_lotion", (-340, 163), (120, 190), room_call("LotionClicked")))
    a(picture("ShowerHead", "washroom_shower_head", (-520, 335), (220, 150)))
    a(obj("Partical", (-512, 292), active=False, comps=[
        C("ParticleEmitter", Sprite="washroom_shower_drop", EmissionRate=36, Lifetime=0.75, StartSpeed=240, SpreadAngle=22,
          Direction=-90, Gravity=420, Radius=40, StartSize=30, EndSize=26, EndColor="#ffffff80", MaxParticles=60)]))
    a(picture("TapWater1", "washroom_tap_water_1", (-555, -15), (50, 120), shown=False))
    a(obj("TapWater2", (-555, -15), (50, 120), comps=[image("washroom_tap_water_2", False), running_water()]))
    a(obj("ShowerCollider", (-360, -100), comps=[area(420, 150)], children=[obj("ShowerPos", (0, 120), scale=0.5)]))
    a(picture("Tub", "washroom_tub", (-360, -115), (540, 270)))
    a(tap("CurtainOpen", "washroom_curtain_open", (-155, 168), (150, 470), room_call("CurtainClicked"), raycast=True))
    a(tap("CurtainClosed", "washroom_curtain_closed", (-360, 168), (540, 470), room_call("CurtainClicked"), shown=False, raycast=True))
    for k, (name, sprite, pos) in enumerate((("Frog", "frog", (-450, -20)), ("Duck", "duck", (-320, -16)),
                                             ("Osworld", "whale", (-190, -20))), start=1):
        a(obj(name, pos, (150, 142), comps=[button(room_call("ToysClicked", k))], children=[
            picture("Rest", f"washroom_{sprite}", None, (150, 142)),
            picture("Squeezed", f"washroom_{sprite}_squeezed", None, (150, 142), shown=False)]))
    a(tap("TubTap", "washroom_tub_tap", (-510, 100), (170, 140), room_call("TubTapClicked")))

    # toilet cubicle: everything inside sorts below the closed door leaves
    a(picture("Cubicle", "washroom_cubicle", (130, 70), (440, 640)))
    a(picture("Toilet", "washroom_toilet", (110, -80), (300, 340)))
    a(picture("ToiletWater", "washroom_toilet_water", (110, -72), (150, 48), shown=False))
    a(obj("FlushLever", (200, 40), (150, 150), comps=[button(room_call("Flush"))], children=[
        picture("Off", "washroom_flush_lever_off", None, (150, 150)),
        picture("On", "washroom_flush_lever_on", None, (150, 150), shown=False)]))
    # the roll sits a little left of the open right leaf, so most of it stays in sight and takes taps
    a(obj("PaperPlace", (235, -150)))
    a(tap("ToiletRoll", "washroom_toilet_roll", (235, -60), (150, 160), room_call("ToiletRollerClicked")))
    a(obj("TissueBox", (110, 140), (200, 150), comps=[
        button(("Canvas/TissueBox", "TissueController.TissueBoxClicked", None)),
        C("TissueController", TissueTemplate="Canvas/Templates/Tissue", TissueMask="Canvas/TissueBox/Mask"),
        C("AudioSource", Clip="obj_tissueout")], children=[
        obj("Mask", (0, 80)),          # tissues come out of the slot, behind the box
        picture("Box", "washroom_tissue_box", None, (200, 150))]))
    a(obj("ToiletSeat", (110, -40), tag="Chair", active=False, comps=[area(170, 90)]))
    door = room_call("ToiletDoorClicked")
    a(tap("ToiletDoorL", "washroom_toilet_door_left_closed", (30, -5), (200, 470), door, raycast=True))
    a(tap("ToiletDoorR", "washroom_toilet_door_right_closed", (230, -5), (200, 470), door, raycast=True))
    a(tap("ToiletDoorOpenL", "washroom_toilet_door_left_open", (-40, -5), (70, 470), door, shown=False, raycast=True))
    a(tap("ToiletDoorOpenR", "washroom_toilet_door_right_open", (300, -5), (70, 470), door, shown=False, raycast=True))

    # wash basins: the water shows through its alpha, the streams carry each tap's running sound
    a(picture("Vanity", "washroom_vanity", (580, -100), (460, 280)))
    for k, x in ((1, 470), (2, 690)):
        a(picture(f"BasinWater{k}", "washroom_basin_water", (x, 4), (152, 40), color="#ffffff00"))
    for k, x in ((1, 470), (2, 690)):
        a(tap(f"BasinTap{k}", "washroom_basin_tap", (x, 52), (130, 130), room_call("BasinTapClicked", k)))
    for k, x in ((1, 448), (2, 668)):
        a(obj(f"BasinStream{k}", (x, 4), (36, 80), comps=[image("washroom_basin_stream", False), running_water()]))

    # towel stand: a tap takes the towel off, the catch area on top takes it back
    a(obj("TowelStand", (880, -40), (170, 400),
          comps=[button(room_call("TowelClicked"), ("Items/Towel", "AnimationPlayer.Play", "washroom_towel_out"))], children=[
        picture("Full", "washroom_towel_stand", None, (170, 400)),
        picture("Empty", "washroom_towel_stand_empty", None, (170, 400), shown=False),
        obj("Catch", (0, 60), comps=[area(170, 200), "TowelCollider"])]))

    # vacuum cleaner: the machine shakes about with its button on it
    a(obj("Vacuum", (580, -180), comps=[C("AnimationPlayer", Clips=["washroom_vacuum"], PlayAutomatically=False)], children=[
        obj("Machine", None, (250, 260), comps=[image("washroom_vacuum")], children=[
            tap("VacuumButton", "washroom_vacuum_button", (50, 40), (84, 84), room_call("VacuumClicked"))])]))

    # painting corner: pots to dip the brush in and the picture that the brush paints in
    for name, sprite, x in (("PotRed", "red", 450), ("PotBlue", "blue", 590), ("PotYellow", "yellow", 730)):
        a(obj(name, (x, 402), (140, 130), tag="Color", comps=[image(f"washroom_paint_pot_{sprite}"), area(110, 90, offset=(0, 10))]))
    a(picture("PictureFrame", "washroom_picture_frame", (690, 202), (220, 220)))
    a(obj("CharacterImgs", (690, 202), (220, 220), tag="Color", comps=[image("washroom_picture", color="#ffffff00"), area(180, 180)]))

    # templates of the pieces the roll and the tissue box hand out, out of sight
    a(obj("Templates", (6000, 0), children=[
        obj(name, None, size, tag="PickAbleItems", comps=[image(sprite), STILL, area(size[0] - 20, size[1] - 20)])
        for name, sprite, size in (("Paper", "washroom_toilet_paper", (110, 150)), ("Tissue", "washroom_tissue", (110, 120)))]))
    return c


def room():
    refs = {
        "openDoor": "Canvas/DoorOpen", "CloseDoor": "Canvas/DoorClosed", "Partical": "Canvas/Partical",
        "TapWater": "Canvas/TapWater1", "TapWater2": "Canvas/TapWater2",
        "CurtainOpen": "Canvas/CurtainOpen", "CurtainClose": "Canvas/CurtainClosed",
        "BasinTapWater": "Canvas/BasinStream1", "BasinTapWater2": "Canvas/BasinStream2",
        "BasinWater": "Canvas/BasinWater1", "BasinWater2": "Canvas/BasinWater2",
        "TowelStand": "Canvas/TowelStand/Full", "TowelStandEmpty": "Canvas/TowelStand/Empty",
        "Towel": "Items/Towel", "ToiletWater": "Canvas/ToiletWater",
        "FlushLeverOn": "Canvas/FlushLever/On", "FlushLeverOff": "Canvas/FlushLever/Off",
        "DoorL": "Canvas/ToiletDoorL", "DoorR": "Canvas/ToiletDoorR",
        "OpenDoorL": "Canvas/ToiletDoorOpenL", "OpenDoorR": "Canvas/ToiletDoorOpenR",
        "ToiletSeatCollider": "Canvas/ToiletSeat", "ToiletPaperTemplates": "Canvas/Templates/Paper",
        "ToiletPaperPosition": "Canvas/PaperPlace", "Vacuum": "Canvas/Vacuum",
        "Frog": "Canvas/Frog/Rest", "Frog1": "Canvas/Frog/Squeezed",
        "Duck": "Canvas/Duck/Rest", "Duck1": "Canvas/Duck/Squeezed",
        "Osworld": "Canvas/Osworld/Rest", "Osworld1": "Canvas/Osworld/Squeezed",
    }
    return {"name": ROOM, "components": [{"WashRoom": refs}]}


def items():
    """Loose things, drawn above the panel so a held one is always on top."""
    return [
        obj("Towel", TOWEL_SPAWN, (160, 190), active=False, comps=[
            image("washroom_towel"), STILL, area(140, 170, trigger=False),
            C("AnimationPlayer", Clips=["washroom_towel_out"], PlayAutomatically=False)]),
        obj("Brush", (835, 300), (70, 270), comps=[image("washroom_brush"), STILL, area(60, 250, trigger=False)], children=[
            obj("Tip", (0, -100), comps=[area(40, 60), "BurshTipHandler"])])]


def scene():
    objects = [{"prefab": "MainCamera"}, {"prefab": "SoundBank"}, {"prefab": "GameData"},
               {"name": "Canvas", "children": canvas()},
               room(),
               *T.panel(),
               {"name": "Items", "children": items()},
               *T.HINT, *T.picker(), *T.HOME_AND_BACK, *T.SLEEPING, *T.CLOSING]
    written.write_data("scenes/6.WashRoom.yaml", {"objects": objects},
                       "The town wash room: bath with tap, shower and curtain, toys, toilet cubicle, basins, towel stand,\n"
                       "vacuum cleaner and a picture to paint.")


def clips():
    # the machine rolls back and forth and rocks on its wheels; it ends where it started
    write_clip("washroom_vacuum", None, 2, [
        ("Machine", "position.x", [(0, 0), (0.4, -50), (0.9, 40), (1.4, -30), (1.8, 10), (2, 0)]),
        ("Machine", "rotation.z", [(0, 0), (0.2, 4), (0.4, -4), (0.6, 4), (0.8, -4), (1, 4), (1.2, -4), (1.4, 4), (1.6, -4),
                                   (1.8, 2), (2, 0)])])
    # the towel taken off the stand drops at the stand's foot, wherever it was put back from
    x, y = TOWEL_SPAWN
    write_clip("washroom_towel_out", None, 0, [("", "position.x", [(0, x)]), ("", "position.y", [(0, y)])])


scene()
clips()
