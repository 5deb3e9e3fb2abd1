// Usage: node pick-icons.mjs ICON_SET OUTPUT SOURCE_FOLDER...
// Writes "name<tab>path" for each icon of the set whose name is quoted in a source file or is a cell of a data file.
import { existsSync, mkdirSync, readdirSync, readFileSync, writeFileSync } from "node:fs";
import { dirname, join } from "node:path";

const [iconSet, output, ...folders] = process.argv.slice(2);
const { icons } = JSON.parse(readFileSync(iconSet, "utf8"));
const quoted = /(?<=")[a-z0-9-]+(?=["#])/g;
const cell = /(?<=^|[",;|\t ])[a-z0-9-]+(?=$|[",;|\t #])/gm;
const patterns = { cs: quoted, json: quoted, csv: cell, tsv: cell };
const used = new Set();

function scan(folder) {
  for (const entry of readdirSync(folder, { withFileTypes: true })) {
    const path = join(folder, entry.name);
    const pattern = patterns[entry.name.split(".").pop()];
    if (entry.isDirectory() && entry.name !== "node_modules") scan(path);
    else if (entry.isFile() && pattern) readFileSync(path, "utf8").match(pattern)?.forEach(word => used.add(word));
  }
}

folders.forEach(scan);
const lines = Object.keys(icons).filter(name => used.has(name)).map(name => `${name}\t${icons[name].body.match(/ d="([^"]*)"/)[1]}\n`);
const text = lines.join("");

// An untouched file spares the assembly a rebuild.
if (!existsSync(output) || readFileSync(output, "utf8") !== text) {
  mkdirSync(dirname(output), { recursive: true });
  writeFileSync(output, text);
}
