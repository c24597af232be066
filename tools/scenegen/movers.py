"""Things that move by themselves outdoors, shared by the town map and the outdoor scenes: cars, clouds and a
butterfly. Each function returns YAML lines for a child of the canvas at the given indent.
Run from anywhere to write the car prefab and the butterfly's animations: python3 tools/scenegen/movers.py"""
from outdoorbits import write


def car_prefab():
    write("prefabs/Car.yaml", [
        "# A car that drives to and fro between two x positions, facing left at a positive scale: turning tyres,",
        "# exhaust while it drives, a horn and an engine. Set its picture, ends and scale at use (tempScale = x scale).",
        "name: Car",
        "size: [300, 170]",
        "components:",
        "  - Image: { Sprite: car_red }",
        "  - MoveLeftRight: { Left_X_Pos: -600, Right_X_Pos: 600, tempScale: 1, MovingSpeed: 180, tyre1: TyreBack, tyre2: TyreFront, Smoke: Exhaust, carHorn: Horn }",
        "children:",
        "  - name: TyreFront",
        "    position: [-85, -58]",
        "    size: [76, 76]",
        "    components:",
        "      - Image: { Sprite: car_tyre }",
        "  - name: TyreBack",
        "    position: [88, -58]",
        "    size: [76, 76]",
        "    components:",
        "      - Image: { Sprite: car_tyre }",
        "  - name: Exhaust",
        "    position: [150, -30]",
        "    components:",
        "      - ParticleEmitter: { Sprite: exhaust_puff, PlayOnAwake: false, Loop: true, EmissionRate: 3, Lifetime: 1.0, StartSpeed: 50, SpreadAngle: 30, Direction: 60, StartSize: 30, EndSize: 60, StartColor: \"#ffffffcc\", EndColor: \"#ffffff00\", MaxParticles: 10 }",
        "  - name: Horn",
        "    components:",
        "      - AudioSource: { Clip: obj_carhorn }",
        "  - name: Engine",
        "    components:",
        "      - AudioSource: { Clip: obj_carengine }",
    ])


def butterfly_animations():
    # a loop out over the scene and back to where it rests; the end of the route gives the buttons back
    write("animations/butterfly_route.clip.yaml", [
        "# the butterfly's flight: out in a loop and back to its flower",
        "length: 4",
        "curves:",
        "  - path: \"\"",
        "    property: position.x",
        "    keys: [[0, 0], [0.8, 160], [1.6, 300], [2.4, 180], [3.2, 40], [4, 0]]",
        "  - path: \"\"",
        "    property: position.y",
        "    keys: [[0, 0], [0.8, 120], [1.6, 40], [2.4, -60], [3.2, 60], [4, 0]]",
        "  - path: \"\"",
        "    property: scale.y",
        "    keys: [[0, 1], [0.15, 0.4], [0.3, 1], [0.45, 0.4], [0.6, 1], [0.75, 0.4], [0.9, 1], [1.05, 0.4], [1.2, 1], [1.35, 0.4], [1.5, 1], [1.65, 0.4], [1.8, 1], [1.95, 0.4], [2.1, 1], [2.25, 0.4], [2.4, 1], [2.55, 0.4], [2.7, 1], [2.85, 0.4], [3, 1], [3.15, 0.4], [3.3, 1], [3.45, 0.4], [3.6, 1], [3.75, 0.4], [4, 1]]",
        "events:",
        "  - { time: 4, function: DisableAnimator }",
    ])
    write("animations/butterfly_route.controller.yaml", [
        "default: Fly",
        "states:",
        "  Fly: { clip: butterfly_route }",
    ])


def car(name, sprite, x, y, left, right, scale, on_tap, indent=6, speed=180, start=False):
    """A car instance; on_tap: the wiring lines of its tap (each a '{ target: ..., call: ... }' text)."""
    p = " " * indent
    L = [f"{p}- prefab: Car",
         f"{p}  name: {name}",
         f"{p}  position: [{x}, {y}]",
         f"{p}  scale: [{scale}, {scale}]",
         f"{p}  set:",
         f"{p}    \"#Image.Sprite\": {sprite}",
         f"{p}    \"#MoveLeftRight.Left_X_Pos\": {left}",
         f"{p}    \"#MoveLeftRight.Right_X_Pos\": {right}",
         f"{p}    \"#MoveLeftRight.tempScale\": {scale}",
         f"{p}    \"#MoveLeftRight.MovingSpeed\": {speed}"]
    if start:
        L.append(f"{p}    \"#MoveLeftRight.isStart\": true")
    L += [f"{p}  components:",
          f"{p}    - Button:",
          f"{p}        OnClick:"]
    L += [f"{p}          - {w}" for w in on_tap]
    return L


def cloud(name, x, y, scale, indent=6):
    p = " " * indent
    return [f"{p}- name: {name}",
            f"{p}  position: [{x}, {y}]",
            f"{p}  scale: [{scale}, {scale}]",
            f"{p}  size: [260, 140]",
            f"{p}  components:",
            f"{p}    - Image: {{ Sprite: cloud_small }}",
            f"{p}    - CloudMovement"]


def butterfly(path, x, y, flower_sprite="flower_pink", indent=6):
    """A flower with a butterfly resting on it; a tap on either sends the butterfly round its route.
    path: the scene path of the canvas object this is put under."""
    p = " " * indent
    me = f"{path}/ButterflySpot"
    return [f"{p}- name: ButterflySpot",
            f"{p}  position: [{x}, {y}]",
            f"{p}  children:",
            f"{p}    - name: Flower",
            f"{p}      position: [0, -40]",
            f"{p}      size: [70, 90]",
            f"{p}      components:",
            f"{p}        - Image: {{ Sprite: {flower_sprite} }}",
            f"{p}        - Button:",
            f"{p}            OnClick:",
            f"{p}              - {{ target: {me}/Butterfly, call: ButterfullyFlyRouteController.ButterFlyClicked }}",
            f"{p}    - name: Butterfly",
            f"{p}      size: [77, 63]",
            f"{p}      components:",
            f"{p}        - Image: {{ Sprite: butterfly }}",
            f"{p}        - Animator: {{ Controller: butterfly_route, enabled: false }}",
            f"{p}        - AudioSource: {{ Clip: sparkle_1 }}",
            f"{p}        - ButterfullyFlyRouteController: {{ myAnim: {me}/Butterfly, myBtn: {me}/Butterfly, myBtn2: {me}/Flower }}",
            f"{p}        - Button:",
            f"{p}            OnClick:",
            f"{p}              - {{ target: {me}/Butterfly, call: ButterfullyFlyRouteController.ButterFlyClicked }}"]


if __name__ == "__main__":
    car_prefab()
    butterfly_animations()
