"""Writes the achievements screen prefab (catalogue + rows). Run from the repo root: python3 tools/scenegen/achievements.py"""
import os
import written

# key, display name, description, target, reward
CATALOGUE = [
    ("Sleep", "Sweet Dreams", "Put someone to bed", 100, 20),
    ("Bathtub", "Splash Time", "Wash under the shower", 100, 20),
    ("TV", "TV Time", "Watch the TV", 30, 10),
    ("Music", "Music Maker", "Play the tape player", 100, 20),
    ("Rocket_task", "Space Explorer", "Launch the rocket", 30, 10),
    ("Watertab", "Tap Turner", "Turn off the bathroom taps", 30, 10),
    ("Clean", "Sparkle Cleaner", "Wipe the bathroom clean", 20, 10),
    ("Bees", "Bee Friend", "Catch insects in the garden", 30, 10),
    ("Plants", "Green Thumb", "Water the flowers", 30, 10),
    ("Coffee", "Juice Maker", "Pour juice in the kitchen", 100, 20),
    ("Eating_task", "Snack Time", "Eat up food in the TV room", 25, 10),
    ("Chicken", "Yummy Chicken", "Eat the chicken pieces", 30, 10),
    ("Fruit", "Banana Buddy", "Eat the bananas", 30, 10),
    ("Balloon", "Balloon Fun", "Tap the balloons", 50, 10),
    ("Gather_Family", "Family Table", "Seat the family at the table", 20, 10),
    ("Animate", "Room Decorator", "Play with the decorations", 30, 10),
    ("Dryer", "Hair Stylist", "Dry hair with the dryer", 20, 10),
    ("Fragrance", "Sweet Smell", "Spray the perfume", 20, 10),
    ("Mask", "Super Hero", "Put on a mask", 20, 10),
    ("GoldFree", "Lucky Star", "Tap the lucky star", 7, 5),
]

ROW_H = 190
out = []
w = out.append
w("# The achievements screen: the catalogue and one row per entry. Activating it builds the rows.")
w("name: AchievementScreen")
w("components:")
w("  - AchievementManager:")
w("      Achievements:")
for key, name, desc, target, reward in CATALOGUE:
    k = key.lower()
    w(f"        - {{ Key: {key}, Name: \"{name}\", Description: \"{desc}\", IconIncomplete: ach_{k}_off, IconComplete: ach_{k}_on, RewardPoints: {reward}, TargetProgress: {target} }}")
w("      achievementsRows:")
for i in range(len(CATALOGUE)):
    w(f"        - List/Content/Row{i + 1:02d}")
w("children:")
w("  - name: List")
w("    position: [0, -70]")
w("    size: [1560, 820]")
w("    components:")
w("      - ScrollView: { Content: List/Content, Horizontal: false, Vertical: true }")
w("      - RectMask")
w("    children:")
w("      - name: Content")
w(f"        size: [1500, {ROW_H * len(CATALOGUE) + 20}]")
w("        pivot: [0.5, 1]")
w("        position: [0, 410]")
w("        children:")
for i in range(len(CATALOGUE)):
    y = -(ROW_H // 2) - 10 - i * ROW_H
    w(f"          - prefab: AchievementRow")
    w(f"            name: Row{i + 1:02d}")
    w(f"            position: [0, {y}]")
    w(f"            active: false")

path = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "assets", "prefabs", "AchievementScreen.yaml")
written.save(path, "\n".join(out) + "\n")
print("wrote", os.path.normpath(path))
