"""Writes the achievements screen prefab (catalogue + rows). Run from the repo root: python3 tools/scenegen/achievements.py"""
import written
from written import C, Flow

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


def screen():
    rows = [f"Row{i + 1:02d}" for i in range(len(CATALOGUE))]
    return {"name": "AchievementScreen", "components": [{"AchievementManager": {
        "Achievements": [Flow(Key=key, Name=name, Description=desc, IconIncomplete=f"ach_{key.lower()}_off",
                              IconComplete=f"ach_{key.lower()}_on", RewardPoints=reward, TargetProgress=target)
                         for key, name, desc, target, reward in CATALOGUE],
        "achievementsRows": [f"List/Content/{row}" for row in rows]}}],
        "children": [{"name": "List", "position": [0, -70], "size": [1560, 820], "components": [
            C("ScrollView", Content="List/Content", Horizontal=False, Vertical=True), "RectMask"],
            "children": [{"name": "Content", "size": [1500, ROW_H * len(CATALOGUE) + 20], "pivot": [0.5, 1],
                          "position": [0, 410],
                          "children": [{"prefab": "AchievementRow", "name": row, "position": [0, -(ROW_H // 2) - 10 - i * ROW_H],
                                        "active": False} for i, row in enumerate(rows)]}]}]}


written.write_data("prefabs/AchievementScreen.yaml", screen(),
                   "The achievements screen: the catalogue and one row per entry. Activating it builds the rows.")
