"""Things that move by themselves outdoors, shared by the town map and the outdoor scenes: cars, clouds and a
butterfly. Each function returns a child of the canvas as data.
Run from anywhere to write the car prefab and the butterfly's animations: python3 tools/scenegen/movers.py"""
from written import C, call, write_data
from outdoorbits import write_clip, write_controller


def car_prefab():
    exhaust = C("ParticleEmitter", Sprite="exhaust_puff", PlayOnAwake=False, Loop=True, EmissionRate=3, Lifetime=1.0,
                StartSpeed=50, SpreadAngle=30, Direction=60, StartSize=30, EndSize=60, StartColor="#ffffffcc",
                EndColor="#ffffff00", MaxParticles=10)
    write_data("prefabs/Car.yaml", {
        "name": "Car",
        "size": [300, 170],
        "components": [
            C("Image", Sprite="car_red"),
            C("MoveLeftRight", Left_X_Pos=-600, Right_X_Pos=600, tempScale=1, MovingSpeed=180, tyre1="TyreBack",
              tyre2="TyreFront", Smoke="Exhaust", carHorn="Horn")],
        "children": [
            {"name": "TyreFront", "position": [-85, -58], "size": [76, 76], "components": [C("Image", Sprite="car_tyre")]},
            {"name": "TyreBack", "position": [88, -58], "size": [76, 76], "components": [C("Image", Sprite="car_tyre")]},
            {"name": "Exhaust", "position": [150, -30], "components": [exhaust]},
            {"name": "Horn", "components": [C("AudioSource", Clip="obj_carhorn")]},
            {"name": "Engine", "components": [C("AudioSource", Clip="obj_carengine")]}]},
        "A car that drives to and fro between two x positions, facing left at a positive scale: turning tyres,\n"
        "exhaust while it drives, a horn and an engine. Set its picture, ends and scale at use (tempScale = x scale).")


def butterfly_animations():
    # a loop out over the scene and back to where it rests; the end of the route gives the buttons back
    # the wings beat every 0.15 s
    flaps = [(t / 20, 0.4 if k % 2 else 1) for k, t in enumerate(range(0, 76, 3))] + [(4, 1)]
    write_clip("butterfly_route", "the butterfly's flight: out in a loop and back to its flower", 4,
               [("", "position.x", [(0, 0), (0.8, 160), (1.6, 300), (2.4, 180), (3.2, 40), (4, 0)]),
                ("", "position.y", [(0, 0), (0.8, 120), (1.6, 40), (2.4, -60), (3.2, 60), (4, 0)]),
                ("", "scale.y", flaps)],
               [(4, "DisableAnimator")])
    write_controller("butterfly_route", "Fly", {"Fly": "butterfly_route"})


def car(name, sprite, x, y, left, right, scale, on_tap, speed=180, start=False, children=None):
    """A car instance; on_tap: the calls its tap makes (written.call entries)."""
    sets = {"#Image.Sprite": sprite, "#MoveLeftRight.Left_X_Pos": left, "#MoveLeftRight.Right_X_Pos": right,
            "#MoveLeftRight.tempScale": scale, "#MoveLeftRight.MovingSpeed": speed}
    if start:
        sets["#MoveLeftRight.isStart"] = True
    o = {"prefab": "Car", "name": name, "position": [x, y], "scale": [scale, scale], "set": sets,
         "components": [{"Button": {"OnClick": list(on_tap)}}]}
    if children is not None:
        o["children"] = children
    return o


def cloud(name, x, y, scale):
    return {"name": name, "position": [x, y], "scale": [scale, scale], "size": [260, 140],
            "components": [C("Image", Sprite="cloud_small"), "CloudMovement"]}


def butterfly(path, x, y, flower_sprite="flower_pink"):
    """A flower with a butterfly resting on it; a tap on either sends the butterfly round its route.
    path: the scene path of the canvas object this is put under."""
    me = f"{path}/ButterflySpot"
    fly = {"Button": {"OnClick": [call(f"{me}/Butterfly", "ButterfullyFlyRouteController.ButterFlyClicked")]}}
    return {"name": "ButterflySpot", "position": [x, y], "children": [
        {"name": "Flower", "position": [0, -40], "size": [70, 90], "components": [C("Image", Sprite=flower_sprite), fly]},
        {"name": "Butterfly", "size": [77, 63], "components": [
            C("Image", Sprite="butterfly"),
            C("Animator", Controller="butterfly_route", enabled=False),
            C("AudioSource", Clip="sparkle_1"),
            C("ButterfullyFlyRouteController", myAnim=f"{me}/Butterfly", myBtn=f"{me}/Butterfly", myBtn2=f"{me}/Flower"),
            {"Button": {"OnClick": [call(f"{me}/Butterfly", "ButterfullyFlyRouteController.ButterFlyClicked")]}}]}]}


if __name__ == "__main__":
    car_prefab()
    butterfly_animations()
